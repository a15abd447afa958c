/*
 * On starting, the current mission's entry in dictionary places, hides or arms the machine. Only
 * an armed one, with canMove set, answers the events: the fight's start sends it on its way, and a
 * restart puts it back at closePos.
 */
namespace FrameWork;

/// <summary>A door or platform that each mission finds open, shut, gone, or about to move.</summary>
public sealed class MachineObject : Component
{
    public enum StartState
    {
        Open,
        Close,
        Move,
        Hidden,
    }

    private Sequence? mSequence;

    /// <summary>By mission id.</summary>
    public Dictionary<int, StartState> dictionary = [];
    public Vector3 openPos,
        closePos,
        offset;
    public float sleepTime,
        duration;

    public bool canMove { get; private set; }

    public void Open() => Transform.Position = openPos;

    public void Close() => Transform.Position = closePos;

    /// <summary>
    /// Only arms the machine; it stays where the scene placed it until the fight starts.
    /// </summary>
    public void Move() => canMove = true;

    public void Hidden() => Owner.SetActive(false);

    public void OnStartFight()
    {
        if (!canMove)
            return;
        // Ends any earlier run, so that two sequences never drive the same transform.
        mSequence?.Kill();
        // With a sleepTime of 2 and a duration of 3, it sets off 2 seconds after the fight starts
        // and arrives at 5.
        mSequence = Tweens.Sequence().Insert(sleepTime, Transform.TweenMove(closePos + offset, duration));
    }

    public void OnRestart()
    {
        // A move still waiting to start would otherwise carry the machine off after the restart.
        mSequence?.Kill();
        // canMove stays set, so the next fight moves it again.
        if (canMove)
            Close();
    }

    protected override void Started()
    {
        // With no mission, or one that is not listed, the machine stays as placed.
        if (AIBattle.Mission is { } mission && dictionary.TryGetValue(mission.missionID, out var state))
        {
            Action begin = state switch
            {
                StartState.Open => Open,
                StartState.Move => Move,
                StartState.Hidden => Hidden,
                _ => Close,
            };
            begin();
        }
        EventCenter.Register(ConstKey.Event_Start_BT, OnStartFight);
        EventCenter.Register(ConstKey.Event_GameRestart, OnRestart);
    }

    protected override void Destroyed()
    {
        // Stops a running move from driving a transform that is gone.
        mSequence?.Kill();
        EventCenter.Unregister(ConstKey.Event_Start_BT, OnStartFight);
        EventCenter.Unregister(ConstKey.Event_GameRestart, OnRestart);
    }
}
