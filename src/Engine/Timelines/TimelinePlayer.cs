using Windage.Engine.Animation;

namespace Windage.Engine.Timelines;

/// <summary>Plays a <see cref="Timelines.Timeline"/> on its object's descendants, and stops at the end, leaving them as they are.</summary>
public sealed class TimelinePlayer : Component
{
    private TimelineTrack[]? _tracks;
    private (float Time, ComponentCall Call, TimelineTrack Track)[] _signals = [];
    private int _nextSignal;
    private float _time;
    private int _seeks;

    [Main]
    public Timeline? Timeline
    {
        get;
        set
        {
            Stop();
            field = value;
            _tracks = null;
        }
    }

    public bool PlayOnStart { get; set; }
    public bool Loops { get; set; }
    public bool UsesUnscaledTime { get; set; }
    public float Speed { get; set; } = 1;

    /// <summary>Where <see cref="Play"/> starts from.</summary>
    public float StartTime { get; set; }

    public bool IsPlaying { get; private set; }
    public bool IsPaused { get; private set; }
    public float Length => Timeline?.Length ?? 0;

    /// <summary>Raised when it reaches its end or is stopped.</summary>
    public event Action? Stopped;

    /// <summary>Seconds into the timeline. Setting it seeks, skipping the signals in between.</summary>
    [RuntimeOnly]
    public float Time
    {
        get => _time;
        set
        {
            BindTracks();
            _time = Math.Clamp(value, 0, Length);
            _seeks++;
            _nextSignal = 0;
            while (_nextSignal < _signals.Length && _signals[_nextSignal].Time < _time)
                _nextSignal++;
        }
    }

    /// <summary>This player's tracks, in the timeline's order.</summary>
    public IReadOnlyList<TimelineTrack> Tracks => BindTracks();

    /// <summary>Starts from <see cref="StartTime"/>, or carries on when paused.</summary>
    public void Play()
    {
        if (!IsPlaying && !IsPaused)
            Time = StartTime;
        (IsPlaying, IsPaused) = (true, false);
    }

    public void Pause()
    {
        if (IsPlaying)
            (IsPlaying, IsPaused) = (false, true);
    }

    public void Resume()
    {
        if (IsPaused)
            Play();
    }

    public void Stop()
    {
        if (!IsPlaying && !IsPaused)
            return;
        IsPlaying = IsPaused = false;
        foreach (var track in BindTracks())
            track.Stopped();
        Stopped?.Invoke();
    }

    /// <summary>Binds an object to the first track of that name; false when there is none.</summary>
    public bool Bind(string trackName, SceneObject? target)
    {
        var track = Array.Find(BindTracks(), track => track.Name == trackName);
        track?.Bind(target);
        return track is not null;
    }

    internal void Step()
    {
        if (IsPlaying)
            Advance((UsesUnscaledTime ? Engine.Time.UnscaledDelta : Engine.Time.Delta) * Speed);
        if (!IsPlaying && !IsPaused)
            return;

        // The last frame shows what lasts to the very end, rather than switching it all off.
        var shown = MathF.Min(_time, MathF.BitDecrement(Length));
        foreach (var track in BindTracks())
            if (track.Target.Exists())
                track.Show(track.Target, shown);

        if (!IsPlaying || _time < Length)
            return;
        if (Loops)
            Time = 0;
        else
            Stop();
    }

    protected override void Enabled()
    {
        Runtime.Get<TimelineSystem>().Add(this);
        if (PlayOnStart)
            Play();
    }

    protected override void Disabled()
    {
        Stop();
    }

    // A signal that pauses or seeks takes effect at its own time, however long the frame was.
    private void Advance(float seconds)
    {
        BindTracks();
        var (until, seeks) = (MathF.Min(_time + seconds, Length), _seeks);
        while (_nextSignal < _signals.Length && _signals[_nextSignal].Time <= until)
        {
            var (time, call, track) = _signals[_nextSignal++];
            _time = time;
            if (track.Target.Exists() && !call.SendTo(track.Target))
                Log.Warning($"Nothing on {track.Target.Name} answers the signal {call.Method}.");
            if (!IsPlaying || seeks != _seeks)
                return;
        }
        _time = until;
    }

    private TimelineTrack[] BindTracks()
    {
        if (_tracks is not null)
            return _tracks;
        _tracks = [.. (Timeline?.Tracks ?? []).Select(track => track.Copy())];
        foreach (var track in _tracks)
            track.Bind(NodeSearch.Find(Transform, track.Node == "." ? "" : track.Node)?.Owner);
        _signals =
        [
            .. from track in _tracks.OfType<SignalTrack>()
            from moment in track.Calls
            from call in moment.Value
            orderby moment.Key
            select (moment.Key, call, (TimelineTrack)track),
        ];
        return _tracks;
    }
}
