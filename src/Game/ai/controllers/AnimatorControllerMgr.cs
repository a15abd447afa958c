/*
 * Loads animator controllers by enum name and keeps them in one dictionary. Init loads the three
 * base machines through LoadAC; GetAC and GetABAC then read the dictionary and load what they find
 * missing. UnloadAC empties it, and the next request fills it again.
 */
using Windage.Engine.Animation;

namespace FrameWork;

public enum AnimatorControllerName
{
    AC_Man,
    AC_Lady,
    AC_Dog,
    AC_Lady_Hot,
    AC_Man_Hot,
}

/// <summary>A cache of the AIs' state machines.</summary>
public sealed class AnimatorControllerMgr : Singleton<AnimatorControllerMgr>
{
    /// <summary>
    /// The enum member's name completes the asset path, as in "AC/AI/AC_Dog", so renaming a member
    /// changes what is loaded.
    /// </summary>
    public const string path = "AC/AI/";

    private readonly Dictionary<AnimatorControllerName, AnimatorController> ac_dic = [];

    public AsyncLoadProcess Init(AsyncLoadProcess process)
    {
        process.Reset();
        LoadAC();
        return process.SetComplete();
    }

    public void LoadAC()
    {
        Load(AnimatorControllerName.AC_Man);
        Load(AnimatorControllerName.AC_Lady);
        Load(AnimatorControllerName.AC_Dog);
    }

    public AnimatorController? GetAC(AnimatorControllerName name)
    {
        // AC_Man stands for the whole base set: if it is absent, all three are loaded again. A
        // _Hot name is found here only after GetABAC has loaded it.
        if (!ac_dic.ContainsKey(AnimatorControllerName.AC_Man))
            LoadAC();
        return ac_dic.GetValueOrDefault(name);
    }

    /// <summary>The downloadable variant of a machine.</summary>
    public AnimatorController? GetABAC(AnimatorControllerName name)
    {
        var variant = name switch
        {
            AnimatorControllerName.AC_Man => AnimatorControllerName.AC_Man_Hot,
            AnimatorControllerName.AC_Lady => AnimatorControllerName.AC_Lady_Hot,
            _ => name,
        };
        // A failed load leaves no entry, so the next call tries again and this one returns null.
        if (!ac_dic.ContainsKey(variant))
            Load(variant);
        return ac_dic.GetValueOrDefault(variant);
    }

    public void UnloadAC() => ac_dic.Clear();

    private void Load(AnimatorControllerName name)
    {
        if (LiveResMgr.Instance.LoadAssetsAutoRelease<AnimatorController>(path + name) is { } machine)
            ac_dic[name] = machine;
        else
            GameDebug.LogError("找不到指定的AnimatorController：" + name);
    }
}
