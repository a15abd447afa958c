namespace FrameWork.Battle;

/// <summary>What sets a hunting duel apart from the other modes.</summary>
public sealed class HuntRules(BattleHuntController hunt) : ModeRules
{
    public override IPlayerRoleFunc MakePlayerRules(Role role) => new HuntPlayerRoleFunc(role);

    // The hunter fights with the rifle of the round's hunter, not with the one equipped.
    public override WeaponInfo StartingWeapon => hunt.GetCurrentWeapon().weaponInfo;

    public override bool HasHuntersScope => true;

    public override DragRouter? AimRouter => hunt.GetCtrl<BattleHuntUICtrl>();

    // Each hunter's rifle holds its scope open for as long as its row says.
    public override float HuntersScopeSeconds => hunt.GetCurrentWeapon().hunterWeaponData.openTime;

    // The turn's clock, while it runs: once it stands, as it does before the turn starts, its whole time is ahead.
    public override float TurnSecondsLeft =>
        hunt.GetCtrl<BattleHuntTimerCtrl>()?.timeClock is { isActive: true } clock
            ? Math.Max(0, clock.remainTime)
            : float.PositiveInfinity;

    // The next duel is most often on the same ground.
    public override bool KeepsPlaceForNextBattle => true;

    public override bool PlayerHasTheTurn => hunt.IsPlayerRound;

    // The quarry is hit where it stands and scored; it neither limps nor calls the others.
    public override bool HurtStaggers => false;

    public override void OnBackKey() => hunt.OfferLeave();
}
