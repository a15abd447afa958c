namespace Windage.Engine;

/// <summary>The stages of a frame, in the order in which they run.</summary>
public enum FramePhase
{
    /// <summary>Work handed over by other threads, and finished loads.</summary>
    Arrivals,
    Input,

    /// <summary>Runs once for every fixed step that is due, each time followed by <see cref="Physics"/>.</summary>
    FixedUpdate,
    Physics,
    Update,
    Routines,
    Timers,
    Tweens,
    Behaviours,
    Navigation,
    Timelines,
    Animation,

    /// <summary>Fallen bodies overrule the pose that animation gave them.</summary>
    Ragdolls,
    LateUpdate,
    Effects,
    Layout,
    Audio,
    Draw,
    EndOfFrame,
    Destruction,
}
