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
public sealed partial class MissionBot(GameDriver game)
{
    private const float FastestTurn = 2.5f;
    private const int FramesToSettle = 12,
        FramesForKick = 30,
        FramesToTry = 150,
        ShotsInVain = 2;

    // Metres that a mark may move while a flying bullet is on its way to it.
    private const float DriftInFlight = 0.2f;

    private readonly TargetChooser _chooser = new();
    private Mark? _mark;
    private int _framesOnMark,
        _restFrames,
        _shots;

    // A person's aim: frames before he sees the new mark, frames spent aiming, and where he means the sight to be.
    private int _reactFrames,
        _aimFrames,
        _shotsAtMark;
    private Vector2 _slip;
    private Vector2? _lastMeant;

    // Where the mark was in the last frame, to tell whether it stands still.
    private Vector3? _markWas;
    private int _markFrame;

    /// <summary>Leaves the controls alone, apart from the briefing's button.</summary>
    public bool IsIdle { get; init; }

    /// <summary>Plays as this person would; without one, the bot aims at once and never misses.</summary>
    public Marksman? Hand { get; init; }

    /// <summary>Told of each moment worth a picture.</summary>
    public Action<string>? OnMoment { get; init; }

    /// <summary>The mouse and keyboard as the bot's hand works them: the game's input feed unless told otherwise.</summary>
    public IDeviceHand Devices { get; init; } = new FeedHand(game);

    // For each degree of the field of view.
    private static float DegreesPerPixel =>
        0.2f / 45 * BattleControls.MouseGain * BattlePlayerCtrl.Gain((float)PlayerSetting.playerSetting.sensitivity);
    private static GunBase? Gun => Player.player.role?.gun;
    private static SniperGunInputPart? Controls => HudControl.Find(HudAction.Aim)?.GetInParent<SniperGunInputPart>();

    public MissionOutcome Play(float seconds)
    {
        using var moments = OnMoment != null ? new BossMoments() : null;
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
            Devices.Step();
            if (moments?.Next() is { } moment)
                OnMoment!(moment);
        }
        var step = game.Story.currentBattleProcess?.GetType().Name ?? "the fight";
        return new(false, $"out of time in node {game.Story.CurNodeIndex + 1}, during {step}", Played(), _shots, 0);
    }

    /// <summary>Fights with the controls for as long as the condition holds, a frame at a time.</summary>
    /// <param name="lifts">
    /// Whether the finger leaves a drawn bow at the end. A caller that only pauses to look round, and plays on, keeps
    /// the draw: a bow let go every half second never comes to its full draw.
    /// </param>
    public int PlayWhile(Func<bool> going, bool lifts = true)
    {
        while (going())
        {
            Act();
            Devices.Step();
        }
        // A bow still drawn as the fight ends is let go, as a finger lifts: a button left down would eat the next tap.
        if (lifts)
            LetGo();
        return _shots;
    }

    private static Vector2 YawAndPitch(Vector3 direction) =>
        new(
            float.RadiansToDegrees(MathF.Atan2(direction.X, direction.Z)),
            float.RadiansToDegrees(MathF.Atan2(direction.Y, direction.Flat().Length()))
        );

    // The story's controller keeps its last mission's end long after it: another mode's battle is judged by its own.
    private bool IsFightOn =>
        BattleController.Instance.CurrentController is { } running and not BattlePVEController
            ? !running.IsResult
            : game.Story is { IsLastArrow: false, IsPVEEnd: false };

    private static bool IsPausing =>
        UIController.Instance is var windows
        && (windows.Get(WinName.GamePauseUI) is { isVisiable: true } || windows.currentUI is null || windows.isFreezed);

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
        // A guide that teaches something in the battle waits for its click; only a new save has guides. Under the
        // pause, and while the HUD gives way to it, its button is out of reach, and the bot waits, as a player would,
        // for the pause to be answered.
        else if ((game.IsGuideTalking || game.IsGuidePointing) && !IsPausing)
            game.FollowGuide();
        else if (game.IsOpen(WinName.QTEUI))
            AnswerQuickTimeEvent();
        else if (Input.IsCursorCaptured && IsFightOn && Controls is { } controls && Gun is { } gun)
            Fight(controls, gun);
        else if (Input.IsCursorCaptured && IsFightOn && Player.player.role?.weapon is { } bow)
            FightWithBow(bow);
        else
            LetGo();
    }

    /// <summary>A key pressed and let go, held as long as this person's finger holds it.</summary>
    public void Tap(Key key) => Devices.Press(key, (Hand?.ClickFrames() ?? 1) / (float)GameDriver.FramesPerSecond);

    private void AnswerQuickTimeEvent()
    {
        if (
            UIController.Instance.View<QTEUI>(WinName.QTEUI)?.qteInfo?.inputDirection
            is not ({ } direction and not InputDirection.NULL)
        )
            return;
        Tap(Enum.Parse<Key>(direction.ToString()));
        Devices.Step(3);
    }

    private void Fight(SniperGunInputPart controls, GunBase gun)
    {
        if (_restFrames-- > 0)
            return;
        if (_mark is not { IsStanding: true } || _framesOnMark++ > FramesToTry)
        {
            var next = _chooser.Next(SightOf(gun));
            if (Hand != null && next != null && !next.IsOnSameTarget(_mark))
                (_reactFrames, _lastMeant) = (
                    Hand.ReactionFrames(IsInView(gun.role.camera.environCamera.camera, next)),
                    null
                );
            (_mark, _framesOnMark, _shotsAtMark) = (next, 0, 0);
        }
        else if (TakesWeakPoint(SightOf(gun)))
            (_framesOnMark, _shotsAtMark) = (0, 0);
        if (_mark is not { } mark)
        {
            _restFrames = FramesToSettle;
            if (gun.currentBulletCount.Value < gun.maxCount.Value / 2 && !gun.role.ContainBuff(BuffID.GunReload))
                Tap(Key.R);
            return;
        }
        if (Hand != null && _reactFrames > 0)
        {
            if (--_reactFrames == 0)
                Aim();
            return;
        }
        if (controls.fovSlider.Value < 1)
            Devices.TurnWheel(1);
        if (Hand != null)
        {
            AimLikeAPerson(controls, gun, mark, Hand);
            return;
        }
        var miss = Turn(controls, gun, mark);
        var isStill = StaysPutInFlight(gun, mark);
        if (
            isStill
            && IsReady(controls, gun)
            && _framesOnMark > FramesToSettle
            && mark.IsHitBy(SightOf(gun), Sight(controls, gun), isPicky: _framesOnMark < FramesToTry / 2)
            && miss < 0.5f
            && Fire(controls, gun, mark)
        )
            GiveUpIfInVain();
    }

    // A boss whose body shrugs off hits is beaten through the weak point that opens on him: the bot turns to it.
    private bool TakesWeakPoint(WeaponSight sight)
    {
        if (_mark is null || !TargetChooser.IsOvertaken(_mark) || _chooser.OpenWeakPoint(sight) is not { } point)
            return false;
        _mark = point;
        return true;
    }

    // Whether the mark is inside the circle of the scope, or of the screen without it.
    private static bool IsInView(Windage.Engine.Rendering.Camera eye, Mark mark)
    {
        var towards = Vector3.Normalize(mark.Point - eye.Transform.Position);
        return Vector3.Dot(towards, eye.Transform.Forward) > MathF.Cos(float.DegreesToRadians(eye.FieldOfView / 2));
    }

    // A fresh aim: it will come to rest a little off the point meant.
    private void Aim() => (_aimFrames, _slip) = (0, Hand!.Slip());

    /// <summary>
    /// Follows the mark as an eye and a hand do, and fires once the sight has settled where he means it, if what he
    /// then sees under it is the mark. The settling and the slip are his; whether the bullet strikes is the game's.
    /// </summary>
    private void AimLikeAPerson(SniperGunInputPart controls, GunBase gun, Mark mark, Marksman hand)
    {
        var (sight, turn, error) = Follow(controls, gun, mark, hand);
        _aimFrames++;
        var eye = gun.role.camera.environCamera.camera;
        var degreesPerPixel = eye.FieldOfView / Marksman.ScreenHeight;
        var isStill = StaysPutInFlight(gun, mark);
        // What he sees under the sight is the point that he means, less his slip.
        var seen = Direction(sight + turn - _slip * new Vector2(1, -1) * degreesPerPixel);
        if (
            isStill
            && IsReady(controls, gun)
            && _aimFrames > hand.SettleFrames
            && (error - turn).Length() / degreesPerPixel < 1.5f
            && mark.IsHitBy(SightOf(gun), seen, isPicky: _framesOnMark < FramesToTry / 2)
        )
        {
            if (!Fire(controls, gun, mark))
                return;
            Aim();
            // Two shots that did nothing that he can see, and he tries another part or another target.
            if (++_shotsAtMark >= ShotsInVain && mark.IsStanding)
            {
                _chooser.GiveUp(mark);
                _framesOnMark = FramesToTry + 1;
            }
        }
    }

    /// <summary>
    /// A frame of the eye following the mark and the hand taking most of the error away, towards where he means the
    /// sight to rest: where the sight was, the turn made and the error before it, in degrees.
    /// </summary>
    private (Vector2 Sight, Vector2 Turn, Vector2 Error) Follow(
        SniperGunInputPart controls,
        GunBase gun,
        Mark mark,
        Marksman hand
    )
    {
        var eye = gun.role.camera.environCamera.camera;
        var degreesPerPixel = eye.FieldOfView / Marksman.ScreenHeight;
        var meant = YawAndPitch(mark.Point - eye.Transform.Position) + _slip * new Vector2(1, -1) * degreesPerPixel;
        var sight = YawAndPitch(Sight(controls, gun));
        var error = Wrap(meant - sight);
        var turn = PersonsTurn(meant, error, hand);
        MoveBy(eye, turn);
        return (sight, turn, error);
    }

    /// <summary>
    /// Whether the mark will still be under the sight when a bullet that flies, rather than strikes at once, gets
    /// there: a hunter waits for a walking animal to stand before he fires.
    /// </summary>
    private bool StaysPutInFlight(GunBase gun, Mark mark)
    {
        // The animal's own walk, not a head that bobs as it grazes.
        var now = mark.Owner?.aiView is { } body && body.Exists() ? body.Transform.Position : mark.Point;
        var moved = _markFrame == Time.Frame - 1 && _markWas is { } was ? Vector3.Distance(now, was) : float.MaxValue;
        (_markWas, _markFrame) = (now, Time.Frame);
        if (gun is not SniperGunHunt { BulletSpeed: > 0 } rifle || Time.Delta <= 0)
            return true;
        var flight =
            Vector3.Distance(mark.Point, gun.role.camera.environCamera.camera.Transform.Position) / rifle.BulletSpeed;
        return moved / Time.Delta * flight < DriftInFlight;
    }

    private void MoveBy(Windage.Engine.Rendering.Camera eye, Vector2 degrees) =>
        Devices.MoveBy(degrees / (DegreesPerPixel * eye.FieldOfView));

    private static Vector2 Wrap(Vector2 angles) => angles with { X = MathF.IEEERemainder(angles.X, 360) };

    private static Vector3 Direction(Vector2 yawAndPitch)
    {
        var (yaw, pitch) = (float.DegreesToRadians(yawAndPitch.X), float.DegreesToRadians(yawAndPitch.Y));
        return new(MathF.Sin(yaw) * MathF.Cos(pitch), MathF.Sin(pitch), MathF.Cos(yaw) * MathF.Cos(pitch));
    }

    // A person's turn this frame: he keeps up with how the point he means moves and closes part of the gap to it,
    // no faster than his wrist turns.
    private Vector2 PersonsTurn(Vector2 meant, Vector2 error, Marksman hand)
    {
        var moving = _lastMeant is { } last ? Wrap(meant - last) : Vector2.Zero;
        _lastMeant = meant;
        var turn = moving * Marksman.Pursuit + error * hand.Approach;
        return turn.Length() > FastestTurn ? Vector2.Normalize(turn) * FastestTurn : turn;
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
        Devices.MoveBy(turn / (DegreesPerPixel * eye.FieldOfView));
        return error.Length();
    }

    // One round a click, and the mouse keeps following while the button is down. A person's finger holds it for a
    // moment, and a rifle that fires as it is let go fires where the sight has gone by then: his eye stays on the
    // mark meanwhile, and the finger's pull comes with the shot.
    private bool Fire(SniperGunInputPart controls, GunBase gun, Mark mark)
    {
        OnMoment?.Invoke("scope");
        var rounds = gun.currentBulletCount.Value;
        var eye = gun.role.camera.environCamera.camera;
        var firesOnRelease = gun.GunType == E_GunType.Ruzava;
        if (Hand != null && !firesOnRelease)
            Flinch(eye, Hand);
        Devices.ButtonDown(MouseButton.Left);
        Devices.Step();
        if (Hand == null && mark.IsStanding && controls.IsActiveAndEnabled)
            Turn(controls, gun, mark);
        if (Hand != null)
        {
            for (var held = Hand.ClickFrames() - 1; held > 0; held--)
            {
                if (firesOnRelease && mark.IsStanding && controls.IsActiveAndEnabled)
                    Follow(controls, gun, mark, Hand);
                Devices.Step();
            }
            if (firesOnRelease)
                Flinch(eye, Hand);
        }
        Devices.ButtonUp(MouseButton.Left);
        Devices.Step();
        if (gun.currentBulletCount.Value >= rounds)
            return false;
        _shots++;
        (_framesOnMark, _restFrames) = (FramesToSettle, gun.GunType == E_GunType.Rifle ? 0 : FramesForKick);
        if (game.Story.IsLastArrow)
            OnMoment?.Invoke("last-shot");
        return true;
    }
}
