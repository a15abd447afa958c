using System.Numerics;
using FrameWork;
using FrameWork.Battle.Gun;
using Windage.Engine;

namespace Windage.Dev.Missions;

// A bow, hand crossbows or darts, with the same mouse: a compound bow is held until the draw is full, then let go.
public sealed partial class MissionBot
{
    private const float BowAimTolerance = 0.3f;
    private const int FramesForBurst = 66;

    private WeaponSight? _sight;
    private bool _drawing;

    private WeaponSight SightOf(GunBase gun) =>
        _sight is { Weapon: var held } && held == gun ? _sight : _sight = WeaponSight.Of(gun);

    private WeaponSight SightOf(Weapon bow) =>
        _sight is { Weapon: var held } && held == bow ? _sight : _sight = WeaponSight.Of(bow);

    private static bool IsReady(Weapon bow) =>
        bow.currentArrow is { } hand
        && Array.Exists(hand, arrow => arrow != null)
        && !bow.role.ContainAnyBuff(
            BuffID.Shot,
            BuffID.EquipArrow,
            BuffID.Reload,
            BuffID.Draw,
            BuffID.DrawBreak,
            BuffID.LastArrow
        );

    private void FightWithBow(Weapon bow)
    {
        if (_restFrames-- > 0)
            return;
        var sight = SightOf(bow);
        var eye = bow.role.camera.environCamera.camera;
        if (_mark is not { IsStanding: true } || _framesOnMark++ > FramesToTry)
        {
            var next = _chooser.Next(sight);
            if (Hand != null && next != null && !next.IsOnSameTarget(_mark))
                (_reactFrames, _lastMeant) = (Hand.ReactionFrames(IsInView(eye, next)), null);
            (_mark, _framesOnMark, _shotsAtMark) = (next, 0, 0);
        }
        else if (TakesWeakPoint(sight))
            _framesOnMark = 0;
        if (_mark is not { } mark)
        {
            LetGo();
            _restFrames = FramesToSettle;
            return;
        }
        if (Hand != null)
        {
            if (_reactFrames > 0 && --_reactFrames == 0)
                Aim();
            if (_reactFrames == 0)
                AimBowLikeAPerson(bow, sight, eye, mark, Hand);
            return;
        }
        var miss = TurnTowards(sight.Eye, mark);
        var isPicky = _framesOnMark < FramesToTry / 2;
        var onMark = miss < BowAimTolerance && mark.IsHitBy(sight, sight.Eye.Forward, isPicky);
        if (bow is CompositeBow)
            Draw(bow, onMark, settled: _framesOnMark > FramesToSettle);
        else if (IsReady(bow) && _framesOnMark > FramesToSettle && onMark)
        {
            OnMoment?.Invoke("scope");
            Devices.ButtonDown(MouseButton.Left);
            Devices.Step();
            Devices.ButtonUp(MouseButton.Left);
            Loosed(FramesForBurst);
        }
    }

    /// <summary>
    /// A person's bow: the eye follows the mark and the hand settles a little off it, the string is drawn as he aims
    /// and let go once the draw is full and the sight has come to rest, the finger now and then pulling it wide.
    /// Hand crossbows and darts are clicked, the button held as long as a finger holds it.
    /// </summary>
    private void AimBowLikeAPerson(
        Weapon bow,
        WeaponSight sight,
        Windage.Engine.Rendering.Camera eye,
        Mark mark,
        Marksman hand
    )
    {
        var degreesPerPixel = eye.FieldOfView / Marksman.ScreenHeight;
        var slip = _slip * new Vector2(1, -1) * degreesPerPixel;
        var meant = YawAndPitch(mark.Point - sight.Eye.Position) + slip;
        var line = YawAndPitch(sight.Eye.Forward);
        var error = Wrap(meant - line);
        var turn = PersonsTurn(meant, error, hand);
        MoveBy(eye, turn);
        _aimFrames++;
        // What he sees under the sight is the point that he means, less his slip.
        var onMark =
            _aimFrames > hand.SettleFrames
            && (error - turn).Length() / degreesPerPixel < 1.5f
            && mark.IsHitBy(sight, Direction(line + turn - slip), isPicky: _framesOnMark < FramesToTry / 2);
        if (bow is CompositeBow)
        {
            if (Draw(bow, onMark, settled: true, () => Flinch(eye, hand)))
                Aim();
            return;
        }
        if (!IsReady(bow) || !onMark)
            return;
        OnMoment?.Invoke("scope");
        Flinch(eye, hand);
        Devices.ButtonDown(MouseButton.Left);
        Devices.Step(hand.ClickFrames());
        Devices.ButtonUp(MouseButton.Left);
        Loosed(FramesForBurst);
        Aim();
    }

    private void Flinch(Windage.Engine.Rendering.Camera eye, Marksman hand)
    {
        var flinch = hand.Flinch();
        if (flinch != Vector2.Zero)
            MoveBy(eye, flinch * new Vector2(1, -1) * eye.FieldOfView / Marksman.ScreenHeight);
    }

    // Draws once the bow is ready and he has settled, and looses at full draw once the mark is on the sight, giving
    // his flinch just before: true on the frame that he looses.
    private bool Draw(Weapon bow, bool onMark, bool settled, Action? flinch = null)
    {
        if (!_drawing)
        {
            if (settled && IsReady(bow))
            {
                Devices.ButtonDown(MouseButton.Left);
                _drawing = true;
            }
            return false;
        }
        if (!bow.role.ContainBuff(BuffID.Draw))
        {
            LetGo();
            return false;
        }
        if (!bow.role.ContainBuff(BuffID.DrawFull) || !onMark)
            return false;
        OnMoment?.Invoke("scope");
        flinch?.Invoke();
        LetGo();
        Loosed(FramesForKick);
        return true;
    }

    // Arrows that leave the mark standing, such as those in a part already broken, send him to another.
    private void GiveUpIfInVain()
    {
        if (_mark is not { IsStanding: true } mark || ++_shotsAtMark < ShotsInVain)
            return;
        _chooser.GiveUp(mark);
        _framesOnMark = FramesToTry + 1;
    }

    private void Loosed(int rest)
    {
        _shots++;
        (_framesOnMark, _restFrames) = (FramesToSettle, rest);
        GiveUpIfInVain();
        if (game.Story.IsLastArrow)
            OnMoment?.Invoke("last-shot");
    }

    /// <summary>Lifts the finger from a drawn bow, which is then let go.</summary>
    public void LetGo()
    {
        if (!_drawing)
            return;
        Devices.ButtonUp(MouseButton.Left);
        _drawing = false;
    }

    /// <summary>Moves the mouse towards the mark, and says by how many degrees the eye's line is off.</summary>
    private float TurnTowards(Transform eye, Mark mark)
    {
        var fov = Player.player.role!.camera.environCamera.camera.FieldOfView;
        var error = YawAndPitch(mark.NextPoint() - eye.Position) - YawAndPitch(eye.Forward);
        error.X = MathF.IEEERemainder(error.X, 360);
        var turn = error.Length() > FastestTurn ? Vector2.Normalize(error) * FastestTurn : error;
        Devices.MoveBy(turn / (DegreesPerPixel * fov));
        return error.Length();
    }
}
