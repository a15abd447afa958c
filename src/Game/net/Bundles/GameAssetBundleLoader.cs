/*
 * Yields the dependency load of each group in turn from one coroutine, so a group starts only when
 * the one before it is done. The caller gets the token back without waiting for this and must
 * watch it, as it completes after the last group.
 */
namespace FrameWork.HotUpdate;

/// <summary>Opens the shared bundles of scenes, enemies and weapons, in that order.</summary>
public sealed class GameAssetBundleLoader : Singleton<GameAssetBundleLoader>
{
    private static readonly (AssetBundlePath Group, string Report)[] Groups =
    [
        (AssetBundlePath.Scenes, "场景依赖项加载完毕..."),
        (AssetBundlePath.AI, "NPC依赖项加载完毕..."),
        (AssetBundlePath.Weapon, "武器依赖项加载完毕..."),
    ];

    public AsyncLoadProcess StartLoadABDepends()
    {
        var token = new AsyncLoadProcess();
        StartRoutine(LoadGroups());
        return token;

        IEnumerator LoadGroups()
        {
            foreach (var (group, report) in Groups)
            {
                yield return ABResManager.Instance.LoadAssetBundleDepends(group);
                GameDebug.Log(report);
            }
            token.SetComplete();
        }
    }
}
