namespace Windage.Engine;

public sealed partial class Transform
{
    private Transform? _parent;

    internal Transform(SceneObject owner, Transform? parent)
    {
        Owner = owner;
        Attach(parent, parent == null ? Scenes.Active : null);
    }

    /// <summary>Setting it keeps the world placement.</summary>
    public Transform? Parent
    {
        get => _parent;
        set => SetParent(value);
    }
    public Transform Root => _parent?.Root ?? this;

    /// <summary>The live list: copy it before re-parenting in a loop, and index it in per-frame code.</summary>
    public IReadOnlyList<Transform> Children => ChildList;
    public int ChildCount => ChildList.Count;

    /// <summary>The names from the root down to here, joined by '/'.</summary>
    public string Path => _parent == null ? Name : $"{_parent.Path}/{Name}";

    /// <summary>Its position among its siblings; a value out of range is clamped.</summary>
    public int SiblingIndex
    {
        get => Siblings.IndexOf(this);
        set
        {
            if (!Siblings.Remove(this))
                return;
            Siblings.Insert(Math.Clamp(value, 0, Siblings.Count), this);
            _parent?.TellChildrenChanged();
        }
    }

    internal List<Transform> ChildList { get; } = [];
    internal UI.UIRect? AttachedRect { get; set; }
    internal Scene? SceneOfRoot { get; private set; }

    private List<Transform> Siblings => _parent?.ChildList ?? SceneOfRoot!.RootList;

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>Makes it the last child of a parent or, with null, a root of the scene that it is in.</summary>
    public void SetParent(Transform? parent, bool keepWorldPlacement = true)
    {
        if (parent != _parent)
            Move(parent, parent == null ? Owner.Scene : null, keepWorldPlacement);
    }

    /// <summary>Whether it is <paramref name="ancestor"/> or lies below it.</summary>
    public bool IsWithin(Transform ancestor) => this == ancestor || (_parent?.IsWithin(ancestor) ?? false);

    /// <summary>The descendant at a path of names such as "Arm/Hand", active or not.</summary>
    public Transform? Find(ReadOnlySpan<char> path)
    {
        if (path.IsEmpty)
            return this;
        var slash = path.IndexOf('/');
        var name = slash < 0 ? path : path[..slash];
        foreach (var child in ChildList)
            if (name.SequenceEqual(child.Name) && child.Find(slash < 0 ? [] : path[(slash + 1)..]) is { } found)
                return found;
        return null;
    }

    /// <summary>The first descendant of that name at any depth, depth first, active or not.</summary>
    public Transform? FindDescendant(string name)
    {
        foreach (var child in ChildList)
            if ((child.Name == name ? child : child.FindDescendant(name)) is { } found)
                return found;
        return null;
    }

    /// <summary>Itself and everything below it, depth first.</summary>
    public IEnumerable<Transform> SelfAndDescendants()
    {
        Stack<Transform> ahead = new([this]);
        while (ahead.TryPop(out var next))
        {
            yield return next;
            for (var i = next.ChildCount - 1; i >= 0; i--)
                ahead.Push(next.ChildList[i]);
        }
    }

    public T? Get<T>()
        where T : class => Owner.Get<T>();

    public override string ToString() => Path;

    internal void Move(Transform? parent, Scene? scene, bool keepWorldPlacement)
    {
        if (IsDestroyed)
            return;
        if (parent != null && (parent.IsDestroyed || parent.IsWithin(this)))
            throw new InvalidOperationException(
                $"{this} cannot be put under {parent}, which is destroyed or lies below it."
            );

        var (position, rotation, scale) = (Position, Rotation, WorldScale);
        Detach();
        Attach(parent, scene);
        MarkStale();
        if (keepWorldPlacement)
        {
            SetPositionAndRotation(position, rotation);
            LocalScale = parent == null ? scale : Unscale(scale, parent.WorldScale);
        }
        AttachedRect?.Reparented(keepWorldPlacement);
        TellParentChanged();
        Owner.RefreshActivity();
    }

    // The parent is remembered, so that a destroyed object can still say where it was.
    internal void Detach()
    {
        var index = Siblings.LastIndexOf(this);
        if (index >= 0)
            Siblings.RemoveAt(index);
        _parent?.TellChildrenChanged();
    }

    private void Attach(Transform? parent, Scene? scene)
    {
        (_parent, SceneOfRoot) = (parent, scene);
        Siblings.Add(this);
        parent?.TellChildrenChanged();
    }

    private void TellChildrenChanged()
    {
        foreach (var component in Owner.Components)
            if (component.IsActiveAndEnabled)
                Log.Guard(static component => component.ChildrenChanged(), component);
    }

    private void TellParentChanged()
    {
        foreach (var component in Owner.Components)
            if (component.IsActiveAndEnabled)
                Log.Guard(static component => component.ParentChanged(), component);
        for (var i = 0; i < ChildList.Count; i++)
            ChildList[i].TellParentChanged();
    }
}
