namespace Game;

/// <summary>An attack on a spot (parameters "1", vector) or on someone (anything else, UID).</summary>
public abstract class AimedAction : NPCActionBase
{
    public bool targetIsPos;
    public Vector3 endPos;
    public int aiID;
    public float speed = 2;

    /// <summary>Who is aimed at; null for a spot.</summary>
    protected Transform? Target { get; private set; }

    protected Vector3 AimPoint => Target.Exists() ? Target.Position : endPos;

    /// <summary>False when the parameters name nobody who is there.</summary>
    protected bool TakeAim(object[] args)
    {
        targetIsPos = Text(args, 0) == "1";
        speed = Number(args, 4, speed);
        if (targetIsPos)
        {
            endPos = Util.ToVector3(Text(args, 1));
            return true;
        }
        aiID = (int)Number(args, 1);
        Target =
            aiID == LevelWorld.PlayerUid
                ? LevelWorld.PlayerRole?.Transform
                : LevelWorld.Character(aiID)?.aiView?.Transform;
        endPos = AimPoint;
        return Target is not null;
    }

    protected void WarnOf(GrenadeName what, float seconds) =>
        EventCenter.Dispatch<AIBase, GrenadeName, float>(ConstKey.Event_WillThrowGrenade, ai, what, seconds);

    protected float FlightTime(Transform hand, Vector3 point) =>
        speed > 0 ? Vector3.Distance(hand.Position, point) / speed : 0;
}
