namespace Windage.Engine.Timelines;

/// <summary>A stretch of a <see cref="CueTrack"/> whose behaviour the game supplies.</summary>
public abstract class TimelineCue
{
    public float At { get; set; }
    public float Length { get; set; } = 1;

    /// <summary>Makes the behaviour for one player.</summary>
    public abstract TimelineBehaviour CreatePlayable();
}
