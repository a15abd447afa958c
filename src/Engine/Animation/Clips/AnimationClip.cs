namespace Windage.Engine.Animation;

/// <summary>A keyed movement of named nodes. It holds no state, so every figure can share it.</summary>
public sealed class AnimationClip(string name, float length, bool isLooping, IEnumerable<ClipChannel> channels)
{
    private readonly ClipChannel[] _channels = [.. channels];

    public string Name { get; } = name;

    /// <summary>Seconds at speed 1.</summary>
    public float Length { get; } = length > 0 ? length : throw new ArgumentOutOfRangeException(nameof(length));

    public bool IsLooping { get; } = isLooping;

    /// <summary>For a gait, the metres a second at which its feet do not slide, below 0 backwards; otherwise 0.</summary>
    public float Pace { get; init; }

    /// <summary>The template that it is checked against and pictured on, if it names one.</summary>
    public string? Model { get; init; }

    public IReadOnlyList<ClipEvent> Events { get; init; } = [];

    public ReadOnlySpan<ClipChannel> Channels => _channels;

    /// <summary>Puts an object and its descendants in the clip's pose at a time, without playing it.</summary>
    public void Sample(SceneObject target, float time) => Animator.Of(target).Sample(this, time);

    public override string ToString() => Name;
}
