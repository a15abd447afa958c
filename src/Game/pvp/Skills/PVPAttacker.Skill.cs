namespace Game.Monster.AI;

public sealed partial class PVPAttacker
{
    /// <summary>A bot that turns to its skill stops reacting to the hit that was last on its mind.</summary>
    internal void ForgetHurt() => isHurt = false;
}
