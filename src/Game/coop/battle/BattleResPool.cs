namespace FrameWork;

/// <summary>The templates that a battle has loaded, by path, so that a bullet or effect asked for again loads once.</summary>
public sealed class BattleResPool : IDisposable
{
    public Dictionary<string, Template> resDic { get; } = [];

    /// <summary>The template at the path, loaded now if it is not held yet; null when there is none.</summary>
    public T? PreloadPrefabImmediately<T>(string path)
        where T : class
    {
        if (resDic.TryGetValue(path, out var held))
            return held as T;
        if (Framework.ResKit.ResMgr.Instance.LoadAssetsAutoRelease<Template>(path) is not { } template)
            return null;
        resDic[path] = template;
        return template as T;
    }

    public void PreloadPrefabImmediately<T>(string path, Action<T?, object?[]?> callBack, params object?[] args)
        where T : class => callBack(PreloadPrefabImmediately<T>(path), args);

    /// <summary>Hands the template over on a later frame when it is not held yet.</summary>
    public void PreloadPrefab<T>(string path, Action<T?, object?[]?> callBack, params object?[] args)
        where T : class
    {
        if (resDic.TryGetValue(path, out var held))
        {
            callBack(held as T, args);
            return;
        }
        Framework.ResKit.ResMgr.Instance.PreloadPrefab<Template>(
            path,
            (template, _) =>
            {
                if (template is not null)
                    resDic.TryAdd(path, template);
                callBack(resDic.GetValueOrDefault(path) as T, args);
            }
        );
    }

    /// <summary>A copy of the template under the parent, gone after its life; null when the path holds none.</summary>
    public SceneObject? Spawn(string path, Transform parent, Vector3 localPosition, float lifeTime)
    {
        if (PreloadPrefabImmediately<Template>(path) is not { } template)
            return null;
        var copy = template.Instantiate(parent);
        copy.Transform.LocalPosition = localPosition;
        copy.Destroy(lifeTime);
        return copy;
    }

    public void Dispose() => resDic.Clear();
}
