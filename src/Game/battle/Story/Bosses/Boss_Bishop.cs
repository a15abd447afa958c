namespace Game.Monster.AI;

/// <summary>
/// The flying bishop: he raises an energy shield that arrows wear down, casts light balls at the player from the
/// air, and now and then lies on the ground. His trees order those; he falls from the sky or dies where he lies.
/// </summary>
public class Boss_Bishop(AIInfo aiInfo, Transform? parent) : AIBoss(aiInfo, parent)
{
    public override void PlayDieAnim(HitMaterial hitMaterial) =>
        AiCtrl?.AnimCtrl?.PlayAnim(AIAnimType.Die, bossState == BossState.fly ? "Bishop_SkyDie" : "Bishop_Die");
}
