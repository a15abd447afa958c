namespace FrameWork;

/// <summary>The view of the boss who throws missiles.</summary>
public sealed class KravokBossTransform : AITransform
{
    private const float MissileSpeed = 10;

    public Template missionAsset = null!;

    /// <summary>Fires a missile at where the player is now.</summary>
    public void FireMission()
    {
        if (AIBattle.PlayerRole is not { } player)
            return;
        var hand = (RightHandPoint ?? Transform).Position;
        var missile = missionAsset
            .Instantiate(hand, Rotations.Look(player.Transform.Position - hand))
            .Require<FighterMissileItem>();
        missile.speed = MissileSpeed;
        missile.Fire();
        AIBattle.Drop(missile.Owner);
    }
}
