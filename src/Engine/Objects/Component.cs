using System.Collections;

namespace Windage.Engine;

/// <summary>A behaviour or property of a <see cref="SceneObject"/>. Override the callbacks that you need.</summary>
public abstract class Component : IDestroyable
{
    private bool _isEnabled = true;
    private bool _wasCreated;
    private bool _isBeingDestroyed;
    private List<IDisposable>? _owned;

    public SceneObject Owner
    {
        get;
        internal set
        {
            field = value;
            Transform = value.Transform;
        }
    } = null!;

    // Kept apart from the owner's, which saves a look-up in the hottest per-frame code.
    public Transform Transform { get; private set; } = null!;
    public bool IsDestroyed { get; private set; }

    /// <summary>The component's own switch; it runs only while its object is active as well.</summary>
    public bool IsEnabled
    {
        get => _isEnabled;
        set
        {
            _isEnabled = value;
            if (Owner != null)
                Refresh();
        }
    }

    /// <summary>Whether it is between <see cref="Enabled"/> and <see cref="Disabled"/>.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    internal bool WasStarted { get; private set; }

    /// <summary>The frame in which it last began to run; 0 before it ever has.</summary>
    internal int EnabledFrame { get; private set; }
    internal bool HasHostedRoutines { get; set; }

    /// <summary>The per-frame lists that hold this component at the moment.</summary>
    internal FrameCallbacks ListedIn { get; set; }

    public T? Get<T>()
        where T : class => Owner.Get<T>();

    public T Require<T>()
        where T : class => Owner.Require<T>();

    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class => Owner.GetInChildren<T>(includeInactive);

    public List<T> GetAllInChildren<T>(bool includeInactive = false)
        where T : class => Owner.GetAllInChildren<T>(includeInactive);

    public T? GetInParent<T>()
        where T : class => Owner.GetInParent<T>();

    /// <inheritdoc cref="Routine.Start"/>
    public Routine StartRoutine(IEnumerator body) => Routine.Start(body, this);

    public void StopRoutine(IEnumerator body) => Runtime.Get<RoutineSystem>().Find(body)?.Stop();

    public void StopAllRoutines()
    {
        if (!HasHostedRoutines)
            return;
        HasHostedRoutines = false;
        Runtime.Get<RoutineSystem>().StopAllOf(this);
    }

    /// <summary>Ties a timer or subscription to this component: it is disposed of when the component is destroyed.</summary>
    public T Own<T>(T resource)
        where T : IDisposable
    {
        if (IsDestroyed)
            resource.Dispose();
        else
            (_owned ??= []).Add(resource);
        return resource;
    }

    /// <summary>Removes this component, but not its object, at the end of the frame.</summary>
    public void Remove() => Runtime.Get<DestructionSystem>().Add(this);

    public override string ToString() => $"{GetType().Name} on {Owner}";

    /// <summary>It has been put on its object, which may be inactive; its fields may not be bound yet.</summary>
    internal virtual void Attached() { }

    /// <summary>Once, when its object is first active, after its fields are bound; even if it is not enabled.</summary>
    protected virtual void Created() { }

    protected virtual void Enabled() { }

    /// <summary>Once, before its first update.</summary>
    protected virtual void Started() { }

    protected virtual void FixedUpdate() { }

    protected virtual void Update() { }

    protected virtual void LateUpdate() { }

    protected virtual void Disabled() { }

    /// <summary>Once, and only if <see cref="Created"/> was called.</summary>
    protected virtual void Destroyed() { }

    /// <summary>Its object, or an ancestor, has been given another parent.</summary>
    protected internal virtual void ParentChanged() { }

    /// <summary>A child of its object has been added, removed or moved among its siblings.</summary>
    protected internal virtual void ChildrenChanged() { }

    /// <summary>Makes the calls that are due after a change to its own switch or to its object's activity.</summary>
    internal void Refresh()
    {
        if (!Owner.IsActive)
            StopAllRoutines();
        else if (!_wasCreated && !_isBeingDestroyed)
        {
            _wasCreated = true;
            Log.Guard(static component => component.Created(), this);
        }

        var shouldRun = _isEnabled && Owner.IsActive && !_isBeingDestroyed;
        if (shouldRun == IsActiveAndEnabled)
            return;
        IsActiveAndEnabled = shouldRun;
        if (shouldRun)
        {
            EnabledFrame = Time.Frame;
            Runtime.Get<ComponentLoop>().Add(this);
            Log.Guard(static component => component.Enabled(), this);
        }
        else
            Log.Guard(static component => component.Disabled(), this);
    }

    internal void Call(FrameCallbacks callback)
    {
        try
        {
            switch (callback)
            {
                case FrameCallbacks.Started:
                    WasStarted = true;
                    Started();
                    break;
                case FrameCallbacks.FixedUpdate:
                    FixedUpdate();
                    break;
                case FrameCallbacks.Update:
                    Update();
                    break;
                case FrameCallbacks.LateUpdate:
                    LateUpdate();
                    break;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    internal void DestroyNow()
    {
        if (_isBeingDestroyed)
            return;
        _isBeingDestroyed = true;
        Refresh();
        if (_wasCreated)
            Log.Guard(static component => component.Destroyed(), this);
        IsDestroyed = true;
        StopAllRoutines();
        _owned?.ForEach(static resource => Log.Guard(resource.Dispose));
        _owned = null;
    }
}
