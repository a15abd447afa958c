namespace Windage.Engine;

/// <summary>A named node of a scene, with a place in the world, children and components.</summary>
public sealed partial class SceneObject : IDestroyable
{
    public const string Untagged = "Untagged";

    private bool _isBeingDestroyed;

    /// <summary>
    /// Makes an object at its parent's origin, or a root of the active scene. Make it inactive to add and fill
    /// its components before they are told that they were created.
    /// </summary>
    public SceneObject(string name = "Object", Transform? parent = null, bool active = true)
    {
        Name = name;
        ActiveSelf = active;
        IsActive = active && (parent == null || parent.Owner.IsActive);
        Transform = new Transform(this, parent);
    }

    public string Name { get; set; }
    public string Tag { get; set; } = Untagged;

    /// <summary>One of <see cref="Layers"/>.</summary>
    public int Layer { get; set; }
    public Transform Transform { get; }
    public Scene Scene => Transform.Root.SceneOfRoot!;

    /// <summary>The object's own switch.</summary>
    public bool ActiveSelf { get; private set; }

    /// <summary>Whether it and all its ancestors are switched on.</summary>
    public bool IsActive { get; private set; }
    public bool IsDestroyed { get; private set; }

    public void SetActive(bool active)
    {
        ActiveSelf = active;
        RefreshActivity();
    }

    public void SetLayerRecursively(int layer)
    {
        Layer = layer;
        foreach (var child in Transform.ChildList)
            child.Owner.SetLayerRecursively(layer);
    }

    /// <summary>Destroys it and its descendants at the end of the frame.</summary>
    public void Destroy() => Runtime.Get<DestructionSystem>().Add(this);

    /// <summary>Destroys it after a time in scaled seconds.</summary>
    public void Destroy(float delay) => Schedule.After(delay, Destroy);

    /// <summary>Destroys it at once. Prefer <see cref="Destroy()"/>: a caller up the stack may still be using it.</summary>
    public void DestroyNow()
    {
        if (_isBeingDestroyed)
            return;
        _isBeingDestroyed = true;
        RefreshActivity();
        for (var i = 0; i < _components.Length; i++)
            _components[i].DestroyNow();
        foreach (var child in Transform.ChildList.ToArray())
            child.Owner.DestroyNow();
        Transform.Detach();
        IsDestroyed = Transform.IsDestroyed = true;
    }

    public override string ToString() => Transform.Path;

    // Every flag is set before any callback runs, so that a component finds its descendants active already.
    internal void RefreshActivity()
    {
        if (IsActive == ShouldBeActive)
            return;
        var pool = Runtime.Get<ListPool>();
        var changed = pool.Count > 0 ? pool.Pop() : [];
        CollectActivityChanges(changed);
        foreach (var component in changed)
            component.Refresh();
        changed.Clear();
        pool.Push(changed);
    }

    private bool ShouldBeActive => ActiveSelf && !_isBeingDestroyed && (Transform.Parent?.Owner.IsActive ?? true);

    private void CollectActivityChanges(List<Component> changed)
    {
        if (IsActive == ShouldBeActive)
            return;
        IsActive = !IsActive;
        changed.AddRange(_components);
        foreach (var child in Transform.ChildList)
            child.Owner.CollectActivityChanges(changed);
    }

    private sealed class ListPool : Stack<List<Component>>;
}
