using FrameWork;
using FrameWork.Battle;
using FrameWork.Battle.Gun;
using FrameWork.Battle.Hunt;
using FrameWork.Chapter;
using Windage.Desktop;
using Windage.Engine;
using Windage.Engine.UI;

namespace Windage.Dev.Missions;

/// <summary>What one duel came to, and what it did to the hunting gold.</summary>
public sealed record HuntOutcome(
    int Result,
    string Reason,
    float Seconds,
    int Shots,
    long GoldChange,
    long Stake,
    long Prize
);

/// <summary>
/// Plays hunting duels as a player does: from the grounds' window, through the search for a rival, with the mouse on
/// the scope in its own turns, and through the result panels back to the grounds. It aims for the heart, and its
/// hand rests a little off the point that it means.
/// </summary>
public sealed class HuntBot(GameDriver game, Marksman hand)
{
    private const float FastestTurn = 2.5f;
    private const int FramesToSettle = 20;

    private int _shots,
        _settled;
    private Vector2 _slip;
    private long _gold;

    private readonly HashSet<string> _pictured = [];

    /// <summary>
    /// Told of each moment worth a picture, once: the dice, a round's tip, a shot's tip, the turn's and the duel's
    /// results and the settlement.
    /// </summary>
    public Action<string>? OnMoment { get; init; }

    /// <summary>Whether each round's shots are written out at the end.</summary>
    public bool Verbose { get; init; }

    private static BattleHuntController Hunt => BattleHuntController.Mode;
    private static SniperGunHunt? Gun => Player.player.role?.gun as SniperGunHunt;
    private static SniperGunInputPart? Controls => HudControl.Find(HudAction.Aim)?.GetInParent<SniperGunInputPart>();

    /// <summary>Enters the ground at this place in the list and plays its duel to the end.</summary>
    public HuntOutcome Play(int ground, float seconds)
    {
        game.Click(OpenGround(ground).EnterBtn);
        game.WaitFor(WinName.HudUI_Hunt_GameStartPanel);
        return Duel(ground, seconds);
    }

    /// <summary>Opens the grounds' window and picks the ground at this place; the cell's button enters it.</summary>
    public HunterMainCell OpenGround(int ground)
    {
        // A bot may hunt a ground that a new player would first have to score his way to.
        var row = HunterMissionController.Instance.HunterMission[ground];
        var hunter = HunterPlayer.hunterPlayer;
        if (hunter.HunterScore < row.UnlockScore)
        {
            hunter.UpdateHunterScore(row.UnlockScore - hunter.HunterScore);
            UIController.Instance.View<HunterMainUI>(WinName.HunterMainUI)?.Refresh([]);
        }
        // A player comes in from the lobby by the map's pin.
        if (!game.IsOpen(WinName.HunterMainUI))
        {
            game.MapByHand();
            game.Click("Hunter");
        }
        game.WaitFor(WinName.HunterMainUI);
        game.StepSeconds(1);
        if (game.IsShown("skipGuideBtn"))
            game.Click("skipGuideBtn");
        var grounds = game.WaitFor<HunterMainUI>().scrollView;
        game.Click(grounds.GetAllInChildren<HunterMainCell>().First(each => each.Index == ground));
        game.StepSeconds(1);
        _gold = HunterPlayer.hunterPlayer.HunterGold.ownCount;
        return grounds.GetAllInChildren<HunterMainCell>().First(each => each.Index == ground);
    }

    /// <summary>Plays the duel that the ground's button has begun, to its end or for so many seconds.</summary>
    public HuntOutcome Duel(int ground, float seconds)
    {
        var row = HunterMissionController.Instance.HunterMission[ground];
        var gold = _gold;
        var start = Time.Frame;
        float Played() => (float)(Time.Frame - start) / GameDriver.FramesPerSecond;
        _slip = hand.Slip();
        while (Played() < seconds)
        {
            if (Hunt.Settlement is { } settled && game.IsOpen(WinName.HunterMainUI))
            {
                var change = HunterPlayer.hunterPlayer.HunterGold.ownCount - gold;
                if (Verbose)
                    foreach (var round in Hunt.Rounds)
                        Console.WriteLine(
                            $"round: player {round.PlayerEvaluate} [{string.Join(" ", round.Player.Select(shot => $"{shot.BodyPart}/{shot.Ring:0.0}/{shot.Damage:0}/{shot.IsKilled}"))}] rival {round.AIEvaluate} [{string.Join(" ", round.AI.Select(shot => $"{shot.BodyPart}/{shot.Ring:0.0}/{shot.Damage:0}/{shot.IsKilled}"))}]"
                        );
                return new(settled.Result, "", Played(), _shots, change, row.EntranceCost, row.Award);
            }
            Act();
            game.Step();
        }
        return new(
            -2,
            $"out of time in round {Hunt.CurNodeIndex + 1}",
            Played(),
            _shots,
            0,
            row.EntranceCost,
            row.Award
        );
    }

    private void Act()
    {
        var hud = Hunt.HuntHud;
        Picture("dice", game.IsShown("HuntUI_GameTipsPanel/HudUI_Hunt_DicePanel"));
        Picture("round-tip", hud?.RoundPanel.ActiveSelf == true);
        Picture("shot-tip", hud?.ShotTipsPanel.ActiveSelf == true);
        Picture("turn-result", hud?.BattleRoundEndPanel.Owner.ActiveSelf == true);
        Picture("duel-result", hud?.BattleEndPanel.Owner.ActiveSelf == true && Hunt.Rounds.Count > 0);
        Picture("settlement", hud?.GmaeFinalPanel.CloseClick.Owner.IsActive == true);
        if (hud?.BattleEndPanel.Owner.ActiveSelf == true && hud.BattleEndPanel.ContinueBtn.Owner.IsActive)
            game.Click(hud.BattleEndPanel.ContinueBtn);
        else if (hud?.GmaeFinalPanel.Owner.ActiveSelf == true && hud.GmaeFinalPanel.CloseClick.Owner.IsActive)
            game.Click(hud.GmaeFinalPanel.CloseClick);
        else if (Input.IsCursorCaptured && Hunt.IsPlayerRound && Controls is { } controls && Gun is { } gun)
            Fight(controls, gun);
        else
            _settled = 0;
    }

    private void Picture(string moment, bool isShown)
    {
        if (isShown && OnMoment != null && _pictured.Add(moment))
        {
            game.StepSeconds(0.6f);
            OnMoment(moment);
        }
    }

    private void Fight(SniperGunInputPart controls, SniperGunHunt gun)
    {
        var heart = BattleController
            .Instance.GetCtrl<BattleHuntAICtrl>()
            ?.Animal?.AnimalParts.LastOrDefault(part => part.PartType == E_BodyPort.Heart);
        if (heart is null || gun.IsBulletFly)
            return;
        if (controls.fovSlider.Value < 1)
            game.Devices.TurnWheel(1);
        else if (!gun.role.ContainAnyBuff(BuffID.GunAim, BuffID.GunOpenAim, BuffID.GunCloseAim))
        {
            // The scope came down with the last shot: the right button brings it up again.
            game.Devices.ButtonDown(MouseButton.Right);
            game.Step(hand.ClickFrames());
            game.Devices.ButtonUp(MouseButton.Right);
            return;
        }
        var eye = gun.role.camera.environCamera.camera;
        var degreesPerPixel = eye.FieldOfView / Marksman.ScreenHeight;
        var meant = YawAndPitch(heart.Transform.Position - eye.Transform.Position) + _slip * degreesPerPixel;
        var sight = YawAndPitch(eye.Transform.Forward);
        var error = meant - sight;
        error.X = MathF.IEEERemainder(error.X, 360);
        var turn = error.Length() > FastestTurn ? Vector2.Normalize(error) * FastestTurn : error * 0.5f;
        game.Devices.MoveMouseBy(turn / (MouseDegrees * eye.FieldOfView));
        var onIt = error.Length() / degreesPerPixel < 1.5f;
        _settled = onIt ? _settled + 1 : 0;
        if (
            _settled < FramesToSettle
            || !gun.role.ContainBuff(BuffID.GunAim)
            || !(controls.Hud_fireBtn.IsUsable || controls.fireBtn.IsUsable)
        )
            return;
        var rounds = gun.currentBulletCount.Value;
        // Now and then the finger pulls the shot wide as it presses.
        if (hand.Flinch() is var flinch && flinch != Vector2.Zero)
            game.Devices.MoveMouseBy(flinch * degreesPerPixel / (MouseDegrees * eye.FieldOfView));
        game.Devices.ButtonDown(MouseButton.Left);
        game.Step(hand.ClickFrames());
        game.Devices.ButtonUp(MouseButton.Left);
        game.Step();
        if (gun.currentBulletCount.Value < rounds)
            _shots++;
        (_settled, _slip) = (0, hand.Slip());
    }

    // Degrees that a pixel of the mouse turns the view, for each degree of the field of view.
    private static float MouseDegrees =>
        0.2f / 45 * BattleControls.MouseGain * BattlePlayerCtrl.Gain((float)PlayerSetting.playerSetting.sensitivity);

    private static Vector2 YawAndPitch(Vector3 direction) =>
        new(
            float.RadiansToDegrees(MathF.Atan2(direction.X, direction.Z)),
            float.RadiansToDegrees(MathF.Atan2(direction.Y, direction.Flat().Length()))
        );
}
