/*
 * Hands out behaviour tree assets by name from a dictionary that fills on demand; Init loads
 * nothing and only reports completion.
 */
using Windage.Engine.Behaviours;

namespace FrameWork;

/// <summary>Loads each tree on first use, and keeps it.</summary>
public sealed class BehaviorMgr : Singleton<BehaviorMgr>
{
    public const string path = "Behaviors/";

    private readonly Dictionary<BehaviorName, BehaviourTreeAsset> bt_dic = [];

    public AsyncLoadProcess Init(AsyncLoadProcess process)
    {
        process.Reset();
        return process.SetComplete();
    }

    public BehaviourTreeAsset? GetExternalBehaviorByBehaviorName(BehaviorName behaviorName)
    {
        if (bt_dic.TryGetValue(behaviorName, out var known))
            return known;
        // The enum name completes the path. A missing asset is not remembered, so each request for
        // it searches and logs again.
        if (LiveResMgr.Instance.LoadAssetsIgnoreRelease<BehaviourTreeAsset>(path + behaviorName) is { } loaded)
            return bt_dic[behaviorName] = loaded;
        GameDebug.Log("没有找到该行为树：请检查:" + behaviorName);
        return null;
    }
}
