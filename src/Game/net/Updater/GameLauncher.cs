/*
 * Hands back a token at once while Launch runs as a routine: it asks for the server's version,
 * compares it with the stored one and lets HFunctions update the resources if the two are close
 * enough. The callbacks are handed over just before that update, so they must be set by then.
 */
namespace FrameWork.HotUpdate;

/// <summary>Updates the resources at launch, unless this is a first run, offline, or a new application is needed.</summary>
public sealed class GameLauncher
{
    public Action? OnUpdateStart { get; set; }
    public Action<float>? OnUpdating { get; set; }
    public Action? OnUpdateComplete { get; set; }
    public Action<string>? OnUpdateFaild { get; set; }

    public AsyncLoadProcess Init()
    {
        var token = new AsyncLoadProcess();
        GamePlay.Instance.StartRoutine(Launch(token));
        return token;
    }

    public float GetUpdateProgress() => HFunctions.Instance.TotalProgress;

    private IEnumerator Launch(AsyncLoadProcess token)
    {
        if (!HUtils.IsFirstRunGame() && HUtils.isNetworking())
        {
            yield return HUtils.GetServiceGameVersion();
            // A stored 2.2.1 goes on to 2.2.5, but a stored 2.1.9 skips the update.
            if (!HUtils.IsVersionChangeBig(HConstant.SERVIER_GAME_VERSION, HUtils.GetLocalGameVersion()))
            {
                var updater = HFunctions.Instance;
                updater.OnUpdateStart += OnUpdateStart;
                updater.OnUpdating += OnUpdating;
                updater.OnUpdateComplete += OnUpdateComplete;
                updater.OnUpdateFaild += OnUpdateFaild;
                yield return updater.UpdateResource();
            }
        }
        // Without a stored version the next launch would count as a first run again and skip its
        // update.
        if (HUtils.IsFirstRunGame())
            HUtils.SetLocalGameVersion(HConstant.Game_Default_Version);
        token.SetComplete();
    }
}
