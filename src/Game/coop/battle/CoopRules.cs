namespace FrameWork.Battle;

/// <summary>What sets a co-op defence apart from the other modes.</summary>
public sealed class CoopRules : ModeRules
{
    public override IPlayerRoleFunc MakePlayerRules(Role role) => new GVEPlayerRoleFunc(role);

    public override bool LetsLuckSkipReload => true;

    public override bool AutoRecycleArrow => true;

    public override void OnBackKey() => BattleGVEController.Mode.OfferLeave();
}
