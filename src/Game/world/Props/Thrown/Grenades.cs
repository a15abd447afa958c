namespace FrameWork;

/// <summary>The explosive one of the enemies' grenades. It spares the player's friends.</summary>
public sealed class Grenades : GrenadeItem
{
    private const float BlastDelay = 0.3f;

    private IDisposable? _blast;

    public float DamageRadius = 5;

    public override void Explode()
    {
        GameDebug.Log(PropShow.BlastLog);
        PropShow.Effect(EffectName.Explosion002, Transform);
        // Once it has burst there is nothing left to shoot down.
        hitCollider?.IsEnabled = false;
        _blast ??= Own(Schedule.After(BlastDelay, Hurt));
    }

    private void Hurt()
    {
        if (LevelWorld.PlayerRole is not { isDead: false })
            return;
        var blast = new Blast(Transform.Position, DamageRadius, null) { SparesFriends = true, IsLevel = true };
        if (blast.ReachesPlayer(atRim: false))
            Blast.HurtPlayer();
        blast.Sweep();
        RemoveGameobject();
    }
}
