/*
 * Runs tweens and callbacks off a single clock. A tween that is added leaves the tween system's
 * list, and the sequence then moves it with Goto and Rewind. Members stay sorted by start time,
 * which Apply relies on: it first undoes the reached ones that now lie ahead, then shows those
 * whose start has come, in order. Each addition stretches Duration to the latest end.
 */
namespace Windage.Engine.Tweening;

/// <summary>Tweens and callbacks on one time line. The sequence's clock, pause and kill rule its members.</summary>
public sealed class Sequence : Tween
{
    private readonly List<Member> _members = [];
    /// <summary>
    /// Where Join places its tween. The append methods move it, Insert does not: after appending 1
    /// s and then 2 s it is 1, so a joined tween starts at 1.
    /// </summary>
    private float _lastStart;

    /// <summary>
    /// Linear keeps progress * Duration equal to the time played; another ease would warp the
    /// members' timing.
    /// </summary>
    internal Sequence()
        : base(0) => Ease = Ease.Linear;

    /// <summary>Adds a tween after everything so far.</summary>
    public Sequence Append(Tween tween) => Insert(_lastStart = Duration, tween);

    /// <summary>Adds a tween that starts together with the one appended last.</summary>
    public Sequence Join(Tween tween) => Insert(_lastStart, tween);

    public Sequence AppendInterval(float seconds)
    {
        _lastStart = Duration;
        Duration += Math.Max(0, seconds);
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(_lastStart = Duration, callback);

    public Sequence InsertCallback(float time, Action callback) => Add(new Member(time, null, callback));

    public Sequence Insert(float time, Tween tween)
    {
        if (tween.Loops == Forever)
            throw new ArgumentException("An endless tween cannot be part of a sequence.", nameof(tween));
        tween.JoinSequence();
        // Goto skips a tween's delay, so the delay becomes part of the start. Set delay and loops
        // before adding, since Duration is worked out here.
        return Add(new Member(time + tween.Delay, tween, null));
    }

    private protected override void Apply(float progress)
    {
        var time = progress * Duration;
        // Latest first, so that the earliest tween of a property leaves its start value.
        for (var i = _members.Count - 1; i >= 0; i--)
            if (_members[i].Start > time)
                _members[i].Leave();
        // IsAlive is checked at each turn because a member's callback may kill the sequence.
        for (var i = 0; i < _members.Count && IsAlive && _members[i].Start <= time; i++)
            _members[i].Show(progress >= 1 ? float.MaxValue : time);
    }

    private protected override void StartOver()
    {
        // Reaches members that the last frame fell short of, before all are reset for the next
        // loop.
        Apply(1);
        for (var i = _members.Count - 1; i >= 0; i--)
            _members[i].Leave();
    }

    private Sequence Add(Member member)
    {
        // Equal starts keep the order of adding; with no earlier member the index is -1 + 1 = 0.
        _members.Insert(_members.FindLastIndex(other => other.Start <= member.Start) + 1, member);
        Duration = Math.Max(Duration, member.End);
        return this;
    }

    private sealed class Member(float start, Tween? tween, Action? callback)
    {
        private bool _isReached;

        public float Start => start;
        public float End => start + (tween?.FullDuration ?? 0);

        public void Show(float time)
        {
            if (tween != null && !(tween.IsComplete && time >= End))
                tween.Goto(time >= End ? tween.FullDuration : time - start);
            if (_isReached)
                return;
            _isReached = true;
            Log.Guard(callback);
        }

        public void Leave()
        {
            if (_isReached && tween is { HasLostTarget: false })
                tween.Rewind();
            _isReached = false;
        }
    }
}
