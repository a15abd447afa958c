namespace Windage.Engine.Behaviours;

/// <summary>What a sequence or selector interrupts when the answers to its questions change.</summary>
[Flags]
internal enum AbortScope
{
    None = 0,

    /// <summary>Its own later children.</summary>
    Self = 1,

    /// <summary>The branches after it in its parent.</summary>
    Lower = 2,
    Both = Self | Lower,
}

/// <summary>
/// Runs its children in turn for as long as they report <paramref name="goOn"/>: success makes it a sequence,
/// failure a selector.
/// </summary>
internal sealed class SerialNode(
    TreeInstance tree,
    Node[] children,
    BehaviourStatus goOn,
    AbortScope aborts,
    bool shuffles = false
) : Node
{
    // Its guard: the questions that it opens with.
    private readonly int _guardLength = children.TakeWhile(child => child.IsQuestion).Count();
    private int _current;
    private bool _isUnderWay;
    private bool _wasGuardOpen;
    private bool _isResumed;

    public override bool IsQuestion => _guardLength == children.Length;

    private bool IsSequence => goOn == BehaviourStatus.Success;
    private BehaviourStatus BreakOff => IsSequence ? BehaviourStatus.Failure : BehaviourStatus.Success;

    public override BehaviourStatus Step()
    {
        if (_isUnderWay && IsGivenUp())
            return Finish(BreakOff);
        if (!_isUnderWay && shuffles)
            Shuffle();
        _isUnderWay = true;
        for (; _current < children.Length; _current++)
        {
            if (tree.IsHalted)
                return BehaviourStatus.Running;
            var status = children[_current].Step();
            if (status == BehaviourStatus.Running)
                return status;
            if (status != goOn)
                return Finish(status);
        }
        return Finish(goOn);
    }

    public override void Abort()
    {
        if (_current < children.Length)
            children[_current].Abort();
        (_current, _isUnderWay, _isResumed) = (0, false, false);
    }

    public override bool Ask() => AskGuard();

    public override bool WantsToInterrupt()
    {
        if ((aborts & AbortScope.Lower) == 0)
            return false;
        if (!IsSequence)
            return Array.FindIndex(children, static child => child.WantsToInterrupt()) is var first and >= 0
                && ResumeAt(first);

        // Only a change interrupts: a branch that failed beyond its guard would otherwise be retried every frame.
        var wasOpen = _wasGuardOpen;
        _wasGuardOpen = AskGuard();
        return _wasGuardOpen && !wasOpen && ResumeAt(_guardLength);
    }

    private bool ResumeAt(int child)
    {
        _current = child;
        return _isUnderWay = _isResumed = true;
    }

    private bool AskGuard()
    {
        for (var i = 0; i < _guardLength; i++)
            if (children[i].Ask() != IsSequence)
                return !IsSequence;
        return IsSequence;
    }

    // Looks back over the children that it has passed, and may go back to one of them.
    private bool IsGivenUp()
    {
        var hasJustAsked = _isResumed;
        _isResumed = false;
        for (var i = 0; i < _current && !hasJustAsked && !tree.IsHalted; i++)
        {
            if ((aborts & AbortScope.Self) != 0 && children[i].IsQuestion)
            {
                if (children[i].Ask() != IsSequence && !tree.IsHalted)
                    return true;
            }
            else if (children[i].WantsToInterrupt())
            {
                if (_current < children.Length)
                    children[_current].Abort();
                _current = i;
            }
        }
        return false;
    }

    private BehaviourStatus Finish(BehaviourStatus status)
    {
        _wasGuardOpen = _current >= _guardLength;
        Abort();
        return status;
    }

    private void Shuffle()
    {
        for (var i = children.Length - 1; i > 0; i--)
        {
            var other = Rng.Range(0, i + 1);
            (children[i], children[other]) = (children[other], children[i]);
        }
    }
}
