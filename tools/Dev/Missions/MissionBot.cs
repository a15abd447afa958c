using System.Numerics;
using FrameWork;
using FrameWork.Battle;
using FrameWork.Battle.Gun;
using FrameWork.Levels;
using Windage.Desktop;
using Windage.Engine;
using Windage.Engine.UI;

namespace Windage.Dev.Missions;

/// <summary>How a played mission ended.</summary>
public sealed record MissionOutcome(bool Won, string Reason, float Seconds, int Shots, int Stars);

/// <summary>
/// Plays the running story battle with the mouse and the keys. It may read where things are and what a shot would
/// hit, but changes nothing except through the player's controls.
/// </summary>
public sealed class MissionBot(GameDriver game)
{
    private const float FastestTurn = 2.5f;
    private const int FramesToSettle = 12,
        FramesForKick = 30,
        FramesToTry = 150;

    private readonly TargetChooser _chooser = new();
    private Mark? _mark;
    private int _framesOnMark,
        _restFrames,
        _shots;

    /// <summary>Leaves the controls alone, apart from the briefing's button.</summary>
    public bool IsIdle { get; init; }

    /// <summary>Told of each moment worth a picture.</summary>
    public Action<string>? OnMoment { get; init; }

    // For each degree of the field of view.
    private static float DegreesPerPixel =>
        0.2f / 45 * BattleControls.MouseGain * BattlePlayerCtrl.Gain((float)PlayerSetting.playerSetting.sensitivity);
    private static GunBase? Gun => Player.player.role?.gun;
    private static SniperGunInputPart? Controls => HudControl.Find(HudAction.Aim)?.GetInParent<SniperGunInputPart>();

    public MissionOutcome Play(float seconds)
    {
        var start = Time.Frame;
        float Played() => (float)(Time.Frame - start) / GameDriver.FramesPerSecond;
        while (Played() < seconds)
        {
            if (game.IsOpen(WinName.VictorySettlementUI))
                return new(true, "", Played(), _shots, game.Story.GetCtrl<BattleUIController>()!.GetStarNum);
            if (game.IsOpen(WinName.FailedSettlementUI))
                return new(
                    false,
                    game.Story.TaskCtrl?.CurBattleTaskInfo.faildTaskItem?.taskName.ToString() ?? "quick-time event",
                    Played(),
                    _shots,
                    0
                );
            Act();
            game.Step();
        }
        var step = game.Story.currentBattleProcess?.GetType().Name ?? "the fight";
        return new(false, $"out of time in node {game.Story.CurNodeIndex + 1}, during {step}", Played(), _shots, 0);
    }

    private static Vector2 YawAndPitch(Vector3 direction) =>
        new(
            float.RadiansToDegrees(MathF.Atan2(direction.X, direction.Z)),
            float.RadiansToDegrees(MathF.Atan2(direction.Y, direction.Flat().Length()))
        );

    private void Act()
    {
        if (game.IsOpen(WinName.StageTaskPageUI))
        {
            OnMoment?.Invoke("briefing");
            game.Click("StartButton");
            game.WaitForClosed(WinName.StageTaskPageUI);
        }
        else if (IsIdle)
            return;
        // A guide that teaches something in the battle waits for its click; only a new save has guides.
        else if (game.IsGuideTalking || game.IsGuidePointing)
            game.FollowGuide();
        else if (game.IsOpen(WinName.QTEUI))
            AnswerQuickTimeEvent();
        else if (
            Input.IsCursorCaptured
            && game.Story is { IsLastArrow: false, IsPVEEnd: false }
            && Controls is { } controls
            && Gun is { } gun
        )
            Fight(controls, gun);
    }

    private void AnswerQuickTimeEvent()
    {
        if (
            UIController.Instance.View<QTEUI>(WinName.QTEUI)?.qteInfo?.inputDirection
            is not ({ } direction and not InputDirection.NULL)
        )
            return;
        game.Press(Enum.Parse<Key>(direction.ToString()));
        game.Step(3);
    }

    private void Fight(SniperGunInputPart controls, GunBase gun)
    {
        if (_restFrames-- > 0)
            return;
        if (_mark is not { IsStanding: true } || _framesOnMark++ > FramesToTry)
            (_mark, _framesOnMark) = (_chooser.Next(gun), 0);
        if (_mark is not { } mark)
        {
            _restFrames = FramesToSettle;
            if (gun.currentBulletCount.Value < gun.maxCount.Value / 2 && !gun.role.ContainBuff(BuffID.GunReload))
                game.Press(Key.R);
            return;
        }
        if (controls.fovSlider.Value < 1)
            game.Devices.TurnWheel(1);
        var miss = Turn(controls, gun, mark);
        if (
            IsReady(controls, gun)
            && _framesOnMark > FramesToSettle
            && mark.IsHitBy(gun, Sight(controls, gun), isPicky: _framesOnMark < FramesToTry / 2)
            && miss < 0.5f
        )
            Fire(controls, gun, mark);
    }

    private static bool IsReady(SniperGunInputPart controls, GunBase gun) =>
        controls.fireBtn.IsUsable
        && controls.aimRuler is not { activeDistance: true, curDistance: 0 }
        && gun.currentBulletCount.Value > 0
        && gun.role.ContainBuff(BuffID.GunAim)
        && !gun.role.ContainAnyBuff(BuffID.GunReload, BuffID.GunPreReload, BuffID.GunFire);

    // Through the ruler's point, which is how drop and wind are allowed for.
    private static Vector3 Sight(SniperGunInputPart controls, GunBase gun) =>
        gun.role.camera.environCamera.camera.ScreenPointToRay(controls.GetAimOffset()).Direction;

    /// <summary>Moves the mouse towards the mark, and says by how many degrees the sight is off.</summary>
    private float Turn(SniperGunInputPart controls, GunBase gun, Mark mark)
    {
        var eye = gun.role.camera.environCamera.camera;
        var error = YawAndPitch(mark.NextPoint() - eye.Transform.Position) - YawAndPitch(Sight(controls, gun));
        error.X = MathF.IEEERemainder(error.X, 360);
        var turn = error.Length() > FastestTurn ? Vector2.Normalize(error) * FastestTurn : error;
        game.Devices.MoveMouseBy(turn / (DegreesPerPixel * eye.FieldOfView));
        return error.Length();
    }

    // One round a click, and the mouse keeps following while the button is down.
    private void Fire(SniperGunInputPart controls, GunBase gun, Mark mark)
    {
        OnMoment?.Invoke("scope");
        var rounds = gun.currentBulletCount.Value;
        game.Devices.ButtonDown(MouseButton.Left);
        game.Step();
        if (mark.IsStanding && controls.IsActiveAndEnabled)
            Turn(controls, gun, mark);
        game.Devices.ButtonUp(MouseButton.Left);
        game.Step();
        if (gun.currentBulletCount.Value >= rounds)
            return;
        _shots++;
        (_framesOnMark, _restFrames) = (FramesToSettle, gun.GunType == E_GunType.Rifle ? 0 : FramesForKick);
        if (game.Story.IsLastArrow)
            OnMoment?.Invoke("last-shot");
    }
}
