using Windage.Engine.Animation;

namespace Windage.Engine.Timelines;

/// <summary>A clip's place on an <see cref="AnimationTrack"/>.</summary>
public sealed class TimelineClip
{
    [Main]
    public AnimationClip Clip { get; set; } = null!;
    public float At { get; set; }
    public float Speed { get; set; } = 1;

    /// <summary>Seconds over which it takes over from the clip before it.</summary>
    public float Fade { get; set; }

    /// <summary>Seconds on the timeline; one pass of the clip by default.</summary>
    public float Length
    {
        get => field > 0 ? field : Clip.Length / Speed;
        set;
    }

    internal float TimeInClip(float time)
    {
        var played = MathF.Max(time - At, 0) * Speed;
        return Clip.IsLooping ? played % Clip.Length : MathF.Min(played, MathF.Min(Clip.Length, Length * Speed));
    }
}
