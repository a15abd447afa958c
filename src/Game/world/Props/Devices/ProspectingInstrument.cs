/*
 * Shows Eff while the detector is over a deposit: Ore calls OpenEff when the detector's collider
 * enters its trigger and CloseEff when it leaves.
 */
namespace FrameWork;

/// <summary>A hand-held detector, which signals over ore until its carrier is hurt.</summary>
public sealed class ProspectingInstrument : Component
{
    public AIGoods goods = null!;
    public SceneObject Eff = null!;

    public void OpenEff() => Eff.SetActive(true);

    public void CloseEff() => Eff.SetActive(false);

    public void OnAiBeHurt(IHitObject? hitObject, AIBase? ai, IAttackObject? attacker)
    {
        // The event reports anyone's injury, so it is compared with the carrier. Once hidden, Eff
        // stays off until OpenEff is called again.
        if (ai == goods.owner)
            CloseEff();
    }

    public void OnAiDead(AIBase ai, IHitObject? hitObject, KillWayInfo[] killWays) => OnAiBeHurt(hitObject, ai, null);

    protected override void Started() =>
        EventCenter.Register<IHitObject?, AIBase?, IAttackObject?>(ConstKey.Event_AiBeHurt, OnAiBeHurt);

    protected override void Destroyed() =>
        EventCenter.Unregister<IHitObject?, AIBase?, IAttackObject?>(ConstKey.Event_AiBeHurt, OnAiBeHurt);
}
