/*
 * Answers for the arena what ModeRules leaves open to a mode: the player's role and talent
 * objects, the HUD, rebirth, zoom, result windows and the back key. Values that depend on the map
 * are read from the controller's PVPLevel at each call, so they follow the level of the match.
 */
namespace FrameWork.Battle;

/// <summary>What sets the arena apart from the other modes.</summary>
public sealed class ArenaRules(BattlePVPController arena) : ModeRules
{
    public BattlePVPController Arena => arena;

    public override IPlayerRoleFunc MakePlayerRules(Role role) => new PVPPlayerRoleFunc(role);

    public override IElement MakePlayerTalents(Role role) => new PVPPlayerTalentElement(role);

    public override void ArrangeHud(UIHud hud) => hud.ShowArenaHud();

    public override bool HasOwnHudLayout => true;

    public override DragRouter? AimRouter => arena.GetCtrl<BattlePVPUIController>();

    public override bool ShowsBareCrosshair => true;

    public override bool ShowsBossHealth => false;

    public override float DeathThrowScale => 40;

    public override bool ShowsPlayerDeathAtEnd => false;

    public override float RebirthSeconds => arena.PVPLevel?.rebornTime ?? 0;

    public override int RebirthDiamonds => arena.PVPLevel?.consumptionDiamond ?? 0;

    /// <summary>
    /// A fovMul of 1.5 gives 1.5; zero, a negative value or no level gives null, not a zoom of 0.
    /// </summary>
    public override float? ScopeZoom => arena.PVPLevel?.levelInfo.fovMul is > 0 and var zoom ? zoom : null;

    public override bool BreathSways => false;

    // The end of the match, and the arena level that it may raise over it.
    private static readonly WinName[] Results = [WinName.GuildBattleEndWindow, WinName.PlayerPVPLevelUpWindowUI];

    public override IReadOnlyList<WinName> ResultWindows => Results;

    public override void OnBackKey() => arena.OfferLeave();
}
