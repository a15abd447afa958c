using System.Runtime.InteropServices;

namespace Windage.Engine.Rendering;

/// <summary>
/// Emits and moves particles. Playing, pausing and stopping reach the systems below it too, so one
/// effect is a small tree of them. The object's scale scales the whole effect.
/// </summary>
[ShortName("particles")]
public sealed partial class ParticleSystem : EffectRenderer
{
    private const float EarthGravity = 9.81f;

    private readonly List<Particle> _particles = [];
    private float _time;
    private float _owed;
    private bool _hasBurst;
    private bool _wasStopped;
    private Vector3 _lastPosition;

    /// <summary>The seconds of one round of emission.</summary>
    public float Duration { get; set; } = 1;

    public bool Loop { get; set; }
    public float Delay { get; set; }
    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Whether a loop starts as if it had long been running.</summary>
    public bool Prewarm { get; set; }

    /// <summary>Whether slow motion and pauses leave the system alone.</summary>
    public bool Unscaled { get; set; }

    public float SimulationSpeed { get; set; } = 1;

    /// <summary>Particles emitted at once, at the start of each round.</summary>
    public int Burst { get; set; }

    /// <summary>Particles a second.</summary>
    public float Rate { get; set; }

    /// <summary>Particles for each metre that the emitter moves.</summary>
    public float RatePerMetre { get; set; }

    public int MaxParticles { get; set; } = 500;

    /// <summary>Whether particles move with the emitter after they have left it.</summary>
    public bool Local { get; set; }

    public Spread Life { get; set; } = 1;
    public Spread Speed { get; set; } = 1;
    public Spread Size { get; set; } = 0.3f;

    /// <summary>Degrees at birth.</summary>
    public Spread Roll { get; set; } = new(0, 360);

    /// <summary>Degrees a second.</summary>
    public Spread Spin { get; set; }

    /// <summary>Multiplies the colour, so that no two puffs are alike.</summary>
    public Spread Shade { get; set; } = 1;

    /// <summary>A share of the earth's; negative rises.</summary>
    public float Gravity { get; set; }

    /// <summary>The rate, a second, at which particles lose their speed.</summary>
    public float Drag { get; set; }

    /// <summary>Metres a second by which every particle drifts.</summary>
    public Vector3 Wind { get; set; }

    public bool IsEmitting { get; private set; }
    public bool IsPaused { get; private set; }
    public ReadOnlySpan<Particle> Particles => CollectionsMarshal.AsSpan(_particles);

    /// <summary>Whether this system and all below it have stopped emitting and their last particle has gone.</summary>
    public bool IsStopped => !IsAnyAlive(Transform);

    public bool IsPlaying => !IsPaused && !IsStopped;

    private Span<Particle> Live => CollectionsMarshal.AsSpan(_particles);

    /// <summary>Resumes what is paused and starts what has stopped; one that is under way goes on.</summary>
    public void Play() => Visit(Transform, static system => system.Resume());

    public void Pause() => Visit(Transform, static system => system.IsPaused = true);

    /// <summary>Ends the emission. Live particles finish their lives unless cleared.</summary>
    public void Stop(bool clear = false)
    {
        Visit(
            Transform,
            static system => (system.IsEmitting, system.IsPaused, system._wasStopped) = (false, false, true)
        );
        if (clear)
            Clear();
    }

    public void Clear() => Visit(Transform, static system => system._particles.Clear());

    /// <summary>Moves this system alone on by some seconds, playing or paused.</summary>
    public void Simulate(float seconds)
    {
        const float LongestStep = 1f / 20;
        for (; seconds > 0; seconds -= LongestStep)
            Advance(Math.Min(seconds, LongestStep));
    }

    protected override void Enabled()
    {
        base.Enabled();
        if (PlayOnEnable)
            Resume();
    }

    protected override void Disabled()
    {
        base.Disabled();
        _particles.Clear();
        IsEmitting = IsPaused = false;
    }

    // Late, so that an effect placed after it was enabled bursts where it was put.
    protected override void LateUpdate()
    {
        if (IsPaused || (!IsEmitting && _particles.Count == 0))
            return;
        if (Prewarm && Loop && IsEmitting && !_hasBurst)
            Simulate(Delay + Life.Max);
        Advance((Unscaled ? Time.UnscaledDelta : Time.Delta) * SimulationSpeed);
    }

    private void Resume()
    {
        IsPaused = false;
        if (IsEmitting || (!_wasStopped && _particles.Count > 0) || !IsActiveAndEnabled)
            return;
        (IsEmitting, _hasBurst, _wasStopped, _time, _owed) = (true, false, false, -Delay, 0);
    }

    private void Advance(float seconds)
    {
        Move(seconds);
        if (IsEmitting)
            RunEmitter(seconds);
    }

    private void Move(float seconds)
    {
        var toSpace = Local ? Quaternion.Conjugate(Transform.Rotation) : Quaternion.Identity;
        var fall = toSpace * new Vector3(0, -Gravity * EarthGravity * seconds, 0);
        var drift = toSpace * Wind;
        var kept = MathF.Exp(-Drag * seconds);
        var survivors = 0;
        foreach (ref var particle in Live)
        {
            particle.Age += seconds;
            if (particle.Age >= particle.Life)
                continue;
            particle.Velocity = (particle.Velocity + fall) * kept;
            particle.Position += (particle.Velocity + drift) * seconds;
            particle.Angle += particle.Spin * seconds;
            Live[survivors++] = particle;
        }
        CollectionsMarshal.SetCount(_particles, survivors);
    }

    private void RunEmitter(float seconds)
    {
        _time += seconds;
        if (_time < 0)
            return;
        var position = Transform.Position;
        if (!_hasBurst)
        {
            (_hasBurst, _lastPosition) = (true, position);
            Emit(Burst);
        }

        var overrun = Loop ? 0 : Math.Max(0, _time - Duration);
        _owed +=
            Rate * Math.Max(0, Math.Min(seconds, _time) - overrun)
            + RatePerMetre * Vector3.Distance(position, _lastPosition);
        var count = (int)_owed;
        _owed -= count;
        EmitAlong(_lastPosition - position, count);
        _lastPosition = position;

        if (!Loop)
        {
            IsEmitting = _time < Duration && (Rate > 0 || RatePerMetre > 0);
        }
        else if (_time >= Duration && Duration > 0)
        {
            _time %= Duration;
            Emit(Burst);
        }
    }

    private static void Visit(Transform node, Action<ParticleSystem> action)
    {
        foreach (var component in node.Owner.Components)
            if (component is ParticleSystem system)
                action(system);
        for (var i = 0; i < node.ChildCount; i++)
            Visit(node.Children[i], action);
    }

    private static bool IsAnyAlive(Transform node)
    {
        foreach (var component in node.Owner.Components)
            if (component is ParticleSystem system && (system.IsEmitting || system.HasContent))
                return true;
        for (var i = 0; i < node.ChildCount; i++)
            if (IsAnyAlive(node.Children[i]))
                return true;
        return false;
    }
}
