namespace Windage.Engine;

public sealed partial class SceneObject
{
    // Replaced on every change, so that a callback may add or remove while someone iterates.
    private Component[] _components = [];

    public ReadOnlySpan<Component> Components => _components;

    public T Add<T>()
        where T : Component, new() => Add(new T());

    /// <summary>Adds a component whose fields are filled already.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        if (component.Owner != null)
            throw new InvalidOperationException($"{component} cannot be added to {this} as well.");
        component.Owner = this;
        _components = [.. _components, component];
        component.Attached();
        component.Refresh();
        return component;
    }

    public T GetOrAdd<T>()
        where T : Component, new() => Get<T>() ?? Add<T>();

    /// <summary>Its first component that is a <typeparamref name="T"/>, which may be an interface.</summary>
    public T? Get<T>()
        where T : class
    {
        foreach (var component in _components)
            if (component is T match)
                return match;
        return null;
    }

    public Component? Get(Type type) => Array.Find(_components, type.IsInstanceOfType);

    /// <summary>Like <see cref="Get{T}"/>, for a component that must be there.</summary>
    public T Require<T>()
        where T : class => Get<T>() ?? throw new InvalidOperationException($"{this} has no {typeof(T).Name}.");

    public List<T> GetAll<T>()
        where T : class => [.. _components.OfType<T>()];

    /// <summary>Searches the object itself, active or not, and then its descendants, depth first.</summary>
    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (Get<T>() is { } own)
            return own;
        foreach (var child in Transform.ChildList)
            if (
                (includeInactive || child.Owner.ActiveSelf)
                && child.Owner.GetInChildren<T>(includeInactive) is { } found
            )
                return found;
        return null;
    }

    /// <inheritdoc cref="GetInChildren"/>
    public List<T> GetAllInChildren<T>(bool includeInactive = false)
        where T : class
    {
        List<T> found = [];
        CollectInChildren(found, includeInactive);
        return found;
    }

    /// <summary>Appends what <see cref="GetAllInChildren"/> would find to a list that the caller reuses.</summary>
    public void CollectInChildren<T>(List<T> found, bool includeInactive = false)
        where T : class
    {
        foreach (var component in _components)
            if (component is T match)
                found.Add(match);
        foreach (var child in Transform.ChildList)
            if (includeInactive || child.Owner.ActiveSelf)
                child.Owner.CollectInChildren(found, includeInactive);
    }

    /// <summary>Searches the object itself and then its ancestors.</summary>
    public T? GetInParent<T>()
        where T : class => Get<T>() ?? Transform.Parent?.Owner.GetInParent<T>();

    internal void RemoveNow(Component component)
    {
        component.DestroyNow();
        _components = Array.FindAll(_components, other => other != component);
    }
}
