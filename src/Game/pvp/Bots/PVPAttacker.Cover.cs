namespace Game.Monster.AI;

// What an arena bot remembers to fight like a person: who last hurt it and when, how long it has shot from one
// spot, and how its aim has settled on its target.
public sealed partial class PVPAttacker
{
    public const string RunClip = "Run_Rifle";
    public const string CrouchClip = "IdleMan_SquatAim";
    public const string CrouchReloadClip = "IdleMan_SquatReload";

    /// <summary>The fighter that last hurt the bot, and when (game seconds); never for poison.</summary>
    public IRole? lastAttacker { get; private set; }
    public float lastHurtTime { get; private set; } = float.NegativeInfinity;

    /// <summary>Shots loosed since the bot last took cover.</summary>
    public int shotsSinceCover { get; set; }

    /// <summary>Whether the bot was hurt since it last took cover.</summary>
    public bool hurtSinceCover { get; set; }

    /// <summary>The target its aim has settled on, and how many shots it has loosed at it in a row.</summary>
    public IRole? aimedTarget { get; private set; }
    public int shotsAtTarget { get; private set; }

    /// <summary>Whether the bot is running between two covers.</summary>
    public bool isMoving { get; set; }

    private void NoteHurt(IRole? attacker, IArrow? arrow)
    {
        if (arrow is PoisonArrow)
            return;
        lastAttacker = attacker;
        lastHurtTime = Windage.Engine.Time.Elapsed;
        hurtSinceCover = true;
    }

    /// <summary>Counts a shot at the target; a new target unsettles the aim.</summary>
    public void NoteShot(IRole? target)
    {
        shotsSinceCover++;
        if (target != aimedTarget)
            (aimedTarget, shotsAtTarget) = (target, 0);
        shotsAtTarget++;
    }

    public void NoteCoverTaken() => (shotsSinceCover, hurtSinceCover) = (0, false);
}
