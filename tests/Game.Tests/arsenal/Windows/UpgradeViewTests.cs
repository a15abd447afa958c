using FrameWork;
using FrameWork.Battle.Gun;
using Windage.Engine;
using Windage.Engine.Rendering;
using Windage.Engine.UI;

namespace Windage.Game.Tests.Arsenal;

/// <summary>The upgrade window shows the whole weapon in every part's view, in the room its panels leave.</summary>
public class UpgradeViewTests
{
    // Beside the frame's edges, what a point of the weapon may stray into before it reads as cut off.
    private const float Slack = 2;

    [Theory]
    [InlineData(420101)] // the Wasp, a pistol: its close-ups were cut by the header, the stats and the part buttons
    [InlineData(130101)] // a sniper rifle, the longest of the guns
    [InlineData(220101)] // an assault rifle
    [InlineData(320101)] // a shotgun
    [InlineData(180102)] // a compound bow, taller than it is long
    [InlineData(730101)] // the crossbow
    public void Every_part_view_shows_the_whole_weapon_between_the_heading_the_stats_and_the_part_buttons(int id) =>
        Scenario.Run(game =>
        {
            var (weapon, window) = OpenUpgrade(game, id);
            var buttons = window.WeaponPartSelecterArray.ToList();
            Assert.NotEmpty(buttons);
            foreach (var button in buttons)
            {
                game.Click(button);
                game.StepSeconds(1);
                var (seen, frame) = Seen(window);
                var name = $"{weapon.name}'s {button.PartType} view";
                Assert.True(
                    IsWithin(seen, frame),
                    $"{name} spans {Span(seen)} on the screen, outside the frame {Span(frame)}"
                );
                // Fitted, not pushed away: the weapon fills the frame across or from top to bottom.
                Assert.True(
                    seen.Width >= frame.Width / 2 || seen.Height >= frame.Height / 2,
                    $"{name} spans only {Span(seen)} of {Span(frame)}"
                );
            }
        });

    // The window was laid out only as its first frame ended, so that frame drew the weapon from where its pose stood,
    // huge behind the heading and the part's tag; and it built and merged the weapon there, some 20 ms.
    [Theory]
    [InlineData(420101)] // the Wasp
    [InlineData(180103)] // the Gannet, a bow taller than the others
    public void The_first_frame_shows_the_weapon_fitted_and_built_ahead_where_no_frame_waited(int id) =>
        Scenario.Run(game =>
        {
            var weapon = CultivateSystem.Instance.weaponSystem.GetWeapon(id)!;
            weapon.GetObjDirect();
            var tools = UICommpont.Instance.weapon3DShow.Require<Show3DModelTools>();
            LevelUpUI.PrepareModelAhead(weapon);
            var built = tools.Transform.Find("ahead")!.Children.Single().Owner.Require<GunView>();

            UIController.Instance.OpenWin(WinName.LevelUpUI, OpenFlag.Ignore, false, false, weapon);
            var window = game.WaitFor<LevelUpUI>();
            Assert.Same(built, tools.gunView);
            var (seen, frame) = Seen(window);
            Assert.True(
                IsWithin(seen, frame),
                $"{weapon.name} spans {Span(seen)} on the screen in the first frame, outside the frame {Span(frame)}"
            );
        });

    // The weapon given to the player and its upgrade window open, settled after its first second.
    private static (WeaponInfo Weapon, LevelUpUI Window) OpenUpgrade(GameDriver game, int id)
    {
        var weapon = CultivateSystem.Instance.weaponSystem.GetWeapon(id)!;
        weapon.GetObjDirect();
        UIController.Instance.OpenWin(WinName.LevelUpUI, OpenFlag.Ignore, false, false, weapon);
        var window = game.WaitFor<LevelUpUI>();
        game.StepSeconds(1);
        return (weapon, window);
    }

    // The bows' rounds were loose heads on a wooden block, and the crossbow's were rifle cartridges.
    [Theory]
    [InlineData(180101)] // a compound bow: arrows
    [InlineData(730101)] // the crossbow: bolts
    [InlineData(480101)] // a hand crossbow: short bolts
    public void A_bows_rounds_are_long_slender_shafts_that_point_along_the_flight(int id) =>
        Scenario.Run(game =>
        {
            var (weapon, window) = OpenUpgrade(game, id);
            game.Click(window.WeaponPartSelecterArray.First(button => button.PartType == WeaponPartName.Arrow));
            game.StepSeconds(1);
            var root = UICommpont.Instance.weapon3DShow.Require<Show3DModelTools>().gunView!.ammunitionRoot;
            var (least, most) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
            foreach (var point in Framing.PointsOf(root.Owner))
            {
                var local = root.InverseTransformPoint(point);
                (least, most) = (Vector3.Min(least, local), Vector3.Max(most, local));
            }
            var size = most - least;
            Assert.True(
                size.Z >= 8 * size.X && size.Z >= size.Y,
                $"{weapon.name}'s rounds measure {size.X:0.000} across, {size.Y:0.000} high and {size.Z:0.000} along the flight"
            );
        });

    // A bow's string showed a pistol's grip and its stabiliser a crossed-out silencer: each kind has its parts' own icons.
    [Theory]
    [InlineData(180101, "arrow-rest arrows bow-limbs bow-string bow-sight quiver stabiliser")] // a compound bow
    [InlineData(480101, "muzzle arrows bow-limbs grip scope magazine silent")] // a hand crossbow
    [InlineData(380101, "pierce dart stability grip lock magazine glove")] // the dart thrower
    [InlineData(420101, "muzzle ammo barrel grip scope magazine silent")] // a pistol
    public void Each_kind_of_weapon_shows_its_own_parts_icons_on_the_part_buttons(int id, string icons) =>
        Scenario.Run(game =>
        {
            var (_, window) = OpenUpgrade(game, id);
            var shown = window
                .WeaponPartSelecterArray.OrderBy(button => (int)button.PartType)
                .Select(button => Path.GetFileNameWithoutExtension(button.partIcon.Sprite?.Name ?? "none"));
            Assert.Equal(icons, string.Join(' ', shown));
        });

    // Inside the frame but for a pixel or two of rounding.
    private static bool IsWithin(Rect seen, Rect frame) =>
        seen.X >= frame.X - Slack
        && seen.Right <= frame.Right + Slack
        && seen.Y >= frame.Y - Slack
        && seen.Top <= frame.Top + Slack;

    private static string Span(Rect rect) => $"({rect.X:0}, {rect.Y:0}) to ({rect.Right:0}, {rect.Top:0})";

    // Where the shown model lies on the screen, and the room that the heading, the stats and the part buttons leave.
    private static (Rect Seen, Rect Frame) Seen(LevelUpUI window)
    {
        var gun = UICommpont.Instance.weapon3DShow.Require<Show3DModelTools>().gunView!;
        var rounds = Framing.PointsOf(gun.ammunitionRoot.Owner);
        var points =
            window.weaponLevelup.currentShowWeaponPart!.partID == WeaponPartName.Arrow && rounds.Count > 0
                ? rounds
                : Framing.PointsOf(gun.Owner);
        var camera = WeaponShowcase.Camera;
        var picture = window.rawImage.Rect.ScreenRect;
        var (least, most) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var point in points)
        {
            var onScreen = picture.At(camera.WorldToViewportPoint(point).AsVector2());
            (least, most) = (Vector2.Min(least, onScreen), Vector2.Max(most, onScreen));
        }
        var heading = window.heading.ScreenRect;
        var frame = Rect.Between(
            new(heading.X, window.parts.ScreenRect.Top),
            new(window.side.ScreenRect.X, heading.Top)
        );
        return (Rect.Between(least, most), frame);
    }
}
