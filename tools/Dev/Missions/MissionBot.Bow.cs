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
        if (_mark is not { IsStanding: true } || _framesOnMark++ > FramesToTry)
            (_mark, _framesOnMark, _shotsAtMark) = (_chooser.Next(sight), 0, 0);
        else if (TakesWeakPoint(sight))
            _framesOnMark = 0;
        if (_mark is not { } mark)
        {
            LetGo();
            _restFrames = FramesToSettle;
            return;
        }
        var miss = TurnTowards(sight.Eye, mark);
        var isPicky = _framesOnMark < FramesToTry / 2;
        var onMark = miss < BowAimTolerance && mark.IsHitBy(sight, sight.Eye.Forward, isPicky);
        if (bow is CompositeBow)
            Draw(bow, onMark);
        else if (IsReady(bow) && _framesOnMark > FramesToSettle && onMark)
        {
            OnMoment?.Invoke("scope");
            game.Devices.ButtonDown(MouseButton.Left);
            game.Step();
            game.Devices.ButtonUp(MouseButton.Left);
            Loosed(FramesForBurst);
        }
    }

    // Draws when the mark is near the sight, and looses at full draw once it is on it.
    private void Draw(Weapon bow, bool onMark)
    {
        if (!_drawing)
        {
            if (IsReady(bow) && _framesOnMark > FramesToSettle)
            {
                game.Devices.ButtonDown(MouseButton.Left);
                _drawing = true;
            }
            return;
        }
        if (!bow.role.ContainBuff(BuffID.Draw))
        {
            LetGo();
            return;
        }
        if (!bow.role.ContainBuff(BuffID.DrawFull) || !onMark)
            return;
        OnMoment?.Invoke("scope");
        LetGo();
        Loosed(FramesForKick);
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

    private void LetGo()
    {
        if (!_drawing)
            return;
        game.Devices.ButtonUp(MouseButton.Left);
        _drawing = false;
    }

    /// <summary>Moves the mouse towards the mark, and says by how many degrees the eye's line is off.</summary>
    private float TurnTowards(Transform eye, Mark mark)
    {
        var fov = Player.player.role!.camera.environCamera.camera.FieldOfView;
        var error = YawAndPitch(mark.NextPoint() - eye.Position) - YawAndPitch(eye.Forward);
        error.X = MathF.IEEERemainder(error.X, 360);
        var turn = error.Length() > FastestTurn ? Vector2.Normalize(error) * FastestTurn : error;
        game.Devices.MoveMouseBy(turn / (DegreesPerPixel * fov));
        return error.Length();
    }
}
