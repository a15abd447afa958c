namespace Windage.Engine;

/// <summary>A named set of root objects that are loaded and unloaded together.</summary>
public sealed class Scene
{
    internal Scene(string name) => Name = name;

    public string Name { get; }
    public bool IsLoaded { get; internal set; } = true;
    public IReadOnlyList<Transform> Roots => RootList;

    internal List<Transform> RootList { get; } = [];

    /// <summary>Makes an object a root of this scene, where it stands.</summary>
    public void Adopt(SceneObject root) => root.Transform.Move(null, this, keepWorldPlacement: true);

    public override string ToString() => Name;

    internal void DestroyRoots()
    {
        foreach (var root in RootList.ToArray())
            root.Owner.DestroyNow();
    }
}
