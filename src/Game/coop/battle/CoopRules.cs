namespace FrameWork.Battle;

/// <summary>What sets a co-op defence apart from the other modes.</summary>
public sealed class CoopRules : ModeRules
{
    public override IPlayerRoleFunc MakePlayerRules(Role role) => new GVEPlayerRoleFunc(role);

    public override bool LetsLuckSkipReload => true;

    public override bool AutoRecycleArrow => true;

    // The crystal and its altar, which the monsters come for.
    private static readonly LayerMask Crystal = LayerMask.Of(Layers.GVE_AI_Target);

    public override LayerMask SolidThings => Crystal;

    // A defence that raises the arena level shows it over the result.
    private static readonly WinName[] Results = [WinName.GVEResultUI, WinName.PlayerPVPLevelUpWindowUI];

    public override IReadOnlyList<WinName> ResultWindows => Results;

    public override void OnBackKey() => BattleGVEController.Mode.OfferLeave();
}
