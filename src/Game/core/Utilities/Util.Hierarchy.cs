/*
 * Edits the scene's tree: creates, places and destroys children, and sets layers, tags and
 * components. SetLayer with includeChild hands the walk to the engine and reaches inactive
 * descendants, whereas SetLayerForChildren and SetTag go through ForActiveSubtree, which stops at
 * inactive children. The overloads that take a layer name or a component resolve it first, then
 * call the form that does the work.
 */
namespace FrameWork;

// Operations on the scene's objects.
public static partial class Util
{
    public static string GetPathInScene(Transform tra) => tra.Path;

    public static Transform AddEmptyChild(Transform tra, string name)
    {
        var child = new SceneObject(name).Transform;
        child.SetParent(tra);
        return child;
    }

    /// <summary>
    /// A child is created only when Find gives null.
    /// </summary>
    public static Transform FindOrNew(Transform tra, string name) => tra.Find(name) ?? AddEmptyChild(tra, name);

    /// <summary>Puts the object on its new parent's origin. It keeps its size in the world.</summary>
    public static void SetParentZero(Transform tra, Transform? parent)
    {
        // The parent must be set first: SetPosZero writes local values, which count from whichever
        // parent the object has at that moment.
        tra.SetParent(parent);
        SetPosZero(tra);
    }

    /// <summary>
    /// Passing the object's own LocalScale back in leaves its scale alone while position and
    /// rotation are reset.
    /// </summary>
    public static void SetPosZero(Transform tra) => tra.SetLocal(Vector3.Zero, Quaternion.Identity, tra.LocalScale);

    public static void ClearChild(Transform tra)
    {
        foreach (var child in tra.Children)
            child.Owner.Destroy();
    }

    public static void ClearChildImmediate(Transform tra)
    {
        // ToList takes a snapshot, so destroying a child at once cannot disturb the walk over
        // Children. It goes from the last child to the first.
        foreach (var child in tra.Children.Reverse().ToList())
            child.Owner.DestroyNow();
    }

    /// <summary>The world position, Euler angles and scale as the first three rows.</summary>
    public static Matrix4x4 ToMatrix4x4(Transform tr) =>
        Matrix4x4.Create(tr.Position.AsVector4(), tr.EulerAngles.AsVector4(), tr.WorldScale.AsVector4(), Vector4.Zero);

    /// <summary>The object's own components are passed over.</summary>
    public static T? FindParent<T>(Transform tra)
        where T : class => tra.Parent is { } parent ? parent.Get<T>() ?? FindParent<T>(parent) : null;

    /// <summary>With <paramref name="includeChild"/>, inactive descendants are reached too.</summary>
    public static void SetLayer(Transform tra, int index, bool includeChild)
    {
        if (includeChild)
            tra.Owner.SetLayerRecursively(index);
        else
            tra.Owner.Layer = index;
    }

    /// <summary>
    /// The name is resolved before anything changes, so an unknown one throws and leaves each
    /// object's layer as it was. Index 0 counts as found; only a negative one is refused.
    /// </summary>
    public static void SetLayer(Transform tra, string name, bool includeChild) =>
        SetLayer(
            tra,
            Layers.FromName(name) is >= 0 and var index
                ? index
                : throw new ArgumentException($"There is no layer \"{name}\".", nameof(name)),
            includeChild
        );

    /// <summary>Skips inactive branches.</summary>
    public static void SetLayerForChildren(SceneObject self, int layer) =>
        ForActiveSubtree(self, node => node.Layer = layer);

    public static void SetTag(Component com, string tag, bool includChild) => SetTag(com.Transform, tag, includChild);

    /// <summary>Skips inactive branches.</summary>
    public static void SetTag(Transform com, string tag, bool includChild)
    {
        if (includChild)
            ForActiveSubtree(com.Owner, node => node.Tag = tag);
        else
            com.Owner.Tag = tag;
    }

    /// <summary>
    /// The type must derive from Component and have a public parameterless constructor; otherwise
    /// the cast or CreateInstance throws. Neither runs when the object already has such a
    /// component.
    /// </summary>
    public static Component AddOrGetComponent(SceneObject obj, Type type) =>
        obj.Get(type) ?? obj.Add((Component)Activator.CreateInstance(type)!);

    public static T AddOrGetComponent<T>(SceneObject obj)
        where T : Component, new() => obj.GetOrAdd<T>();

    public static T GetOrAddComponent<T>(SceneObject obj)
        where T : Component, new() => obj.GetOrAdd<T>();

    public static void OnActive(SceneObject obj, bool active) => obj.SetActive(active);

    public static void StopRoutine(Component host, IEnumerator routine) => host.StopRoutine(routine);

    /// <summary>
    /// The root is changed even if it is inactive itself, since only children are tested. An
    /// inactive child cuts off its whole branch, including descendants whose own ActiveSelf is
    /// true.
    /// </summary>
    private static void ForActiveSubtree(SceneObject root, Action<SceneObject> change)
    {
        change(root);
        foreach (var child in root.Transform.Children)
        {
            if (child.Owner.ActiveSelf)
                ForActiveSubtree(child.Owner, change);
        }
    }
}
