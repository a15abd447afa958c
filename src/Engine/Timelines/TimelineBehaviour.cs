namespace Windage.Engine.Timelines;

/// <summary>What a <see cref="TimelineCue"/> does while one timeline plays.</summary>
public abstract class TimelineBehaviour
{
    public virtual void OnCueStart(SceneObject target, float length) { }

    /// <summary>Called every frame within the cue, with the seconds since its start.</summary>
    public virtual void OnFrame(float time) { }

    public virtual void OnCueEnd() { }

    /// <summary>The timeline ended, was stopped or was destroyed.</summary>
    public virtual void OnTimelineStop() { }
}
