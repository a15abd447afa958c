using Windage.Engine.Content;

namespace Windage.Engine;

/// <summary>
/// Copies live objects with their descendants. References within the copied tree lead to the copies; the
/// local placement is kept unless a place in the world is given.
/// </summary>
public static class Copying
{
    public static SceneObject Instantiate(this SceneObject original, Transform? parent = null) =>
        ObjectCopier.Copy(original, original, parent, null);

    public static SceneObject Instantiate(
        this SceneObject original,
        Vector3 position,
        Quaternion rotation,
        Transform? parent = null
    ) => ObjectCopier.Copy(original, original, parent, (position, rotation));

    public static Transform Instantiate(this Transform original, Transform? parent = null) =>
        ObjectCopier.Copy(original, original.Owner, parent, null);

    public static T Instantiate<T>(this T original, Transform? parent = null)
        where T : Component => ObjectCopier.Copy(original, original.Owner, parent, null);

    public static T Instantiate<T>(this T original, Vector3 position, Quaternion rotation, Transform? parent = null)
        where T : Component => ObjectCopier.Copy(original, original.Owner, parent, (position, rotation));
}
