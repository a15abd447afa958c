namespace Windage.Engine.Timelines;

/// <summary>One line of a <see cref="Timeline"/>. Every player works on its own copy.</summary>
public abstract class TimelineTrack
{
    /// <summary>The node that it is bound to at first: a name or path under the player, or "." for the player's own.</summary>
    [Main]
    public string Node { get; set; } = ".";

    /// <summary>The name by which code binds another object; the node's by default.</summary>
    public string Name
    {
        get => field ?? Node;
        set;
    }

    /// <summary>When the last thing on it happens.</summary>
    public abstract float End { get; }

    /// <summary>The object it acts on. An unbound track does nothing.</summary>
    [RuntimeOnly]
    public SceneObject? Target { get; private set; }

    internal void Bind(SceneObject? target)
    {
        Target = target;
        if (target is not null)
            Bound(target);
    }

    internal TimelineTrack Copy() => (TimelineTrack)MemberwiseClone();

    protected virtual void Bound(SceneObject target) { }

    /// <summary>Shows the state of things at a time, which may lie before the last one.</summary>
    protected internal virtual void Show(SceneObject target, float time) { }

    protected internal virtual void Stopped() { }
}
