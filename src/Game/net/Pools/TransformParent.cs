namespace FrameWork.Systems.ObjectPool;

/// <summary>The scene nodes under which pooled objects are parked; each is made if the scene lacks it.</summary>
public static class TransformParent
{
    public static Transform DefaultParent => Find(nameof(DefaultParent));
    public static Transform PoolObjectRoot => Find(nameof(PoolObjectRoot));
    public static Transform WaitDestroyRoot => Find(nameof(WaitDestroyRoot));

    private static Transform Find(string name) => (Scenes.Find(name) ?? new SceneObject(name)).Transform;
}
