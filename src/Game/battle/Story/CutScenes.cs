namespace FrameWork.Battle;

/// <summary>Puts cut-scenes on the battle's stage.</summary>
public static class CutScenes
{
    /// <summary>Loads a cut-scene that stays when it ends. A missing one is reported and gives null.</summary>
    public static AnimatorObject? Create(string path, string key) =>
        Create(LiveResMgr.Instance.LoadAssetsAutoRelease<Template>(path), path, key);

    public static AnimatorObject? Create(Template? template, string path, string key)
    {
        var scene = Instantiate(template, path);
        scene?.animatorKey = key;
        scene?.autoKill = false;
        return scene;
    }

    /// <summary>Leaves its key, and whether it removes itself, as its template has them.</summary>
    public static AnimatorObject? Instantiate(Template? template, string path)
    {
        var instance = template?.Instantiate();
        instance?.Transform.SetParent(BattleController.Instance.animatorTransform);
        if (instance?.Get<AnimatorObject>() is { } scene)
            return scene;
        instance?.Destroy();
        Log.Error($"The cut-scene {path} is missing.");
        return null;
    }

    public static void Remove(AnimatorObject? scene)
    {
        if (scene.Exists())
            scene!.Owner.Destroy();
    }
}
