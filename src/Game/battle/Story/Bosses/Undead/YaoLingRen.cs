namespace Game.Monster.AI;

/// <summary>
/// The spirit caster of the undead: it calls other AIs of the level into the fight and takes them along when it dies.
/// One that was itself summoned comes and goes in smoke as the soldiers do.
/// </summary>
public class YaoLingRen : AISummonerBase
{
    private const string IdleClip = "YaoLingRen_DaiJi";
    private const string DeathClip = "YaoLingRen_SiWang";
    private const float RemainsSeconds = 5.2f;
    private const float HazeDelay = 0.2f;

    public SceneObject? particle;

    public YaoLingRen(AIInfo aiInfo, Transform? parent)
        : base(aiInfo, parent) => OnLoadViewComplete += OnLoadGameObject;

    public override bool IgnorePuppetDead() => true;

    public override bool CurrentAnimIgnoreDieAnim() => false;

    public override void PlayDieAnim(HitMaterial hitMaterial) =>
        AiCtrl?.AnimCtrl?.PlayAnim(AIAnimType.Die, DeathClip, blendTime: 0.1f);

    // A summoned one leaves nothing behind but its haze.
    public override void PlayBloodEffect(Vector3 point, Collider? collider)
    {
        if (!AiInfo.isBeSummoner)
            base.PlayBloodEffect(point, collider);
    }

    public override void OnBeforeDie()
    {
        base.OnBeforeDie();
        if (AiInfo.isBeSummoner)
            UndeadLook.Dissipate(aiView, HazeDelay);
    }

    public override void BeDead(IHitObject? hitPartcal, IAttackObject? attacker, Vector3 velocity)
    {
        base.BeDead(hitPartcal, attacker, velocity);
        if (AiInfo.isBeSummoner && aiView.Exists())
            aiView.Owner.Destroy(RemainsSeconds);
    }

    private void OnLoadGameObject()
    {
        OnLoadViewComplete -= OnLoadGameObject;
        AiCtrl?.AnimCtrl?.PlayAnim(AIAnimType.Idle, IdleClip, replace: true, blendTime: 0.1f);
        particle = aiView.Transform.FindDescendant(UndeadLook.Smoke)?.Owner;
        if (AiInfo.isBeSummoner)
            UndeadLook.PuffSmoke(particle);
    }
}
