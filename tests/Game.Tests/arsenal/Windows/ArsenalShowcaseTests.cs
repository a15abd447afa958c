/*
 * Measures on the screen whether a bow's 3D model is hidden by the list of weapons below it. Each
 * bow in turn is selected in the open window, its model's points are projected through the
 * showcase camera into the picture's rectangle, and the lowest of them is compared with the top
 * edge of the list.
 */
using FrameWork;
using Windage.Engine;
using Windage.Engine.Rendering;
using Windage.Engine.UI;
using static Windage.Game.Tests.Arsenal.ArsenalScenario;

namespace Windage.Game.Tests.Arsenal;

/// <summary>The arsenal shows each weapon whole, above the shelf of its kind's weapons.</summary>
public sealed class ArsenalShowcaseTests
{
    // The Gannet, the tallest of the bows, stood with its lower limb behind the shelf's tiles.
    [Fact]
    public void Every_bow_stands_whole_above_the_shelf() =>
        Scenario.Run(game =>
        {
            game.WaitFor(WinName.MainUI);
            game.Open(WinName.BuyingWeaponsUI, WeaponType.CompositeArch);
            var window = game.WaitFor<BuyingWeaponsUI>();
            // Taken once, before the loop, since selecting another bow changes the model and not
            // the place of the list.
            var shelf = window.InfiniteList.Rect().ScreenRect;
            foreach (var id in (int[])[180101, 180102, 180103, 180104])
            {
                Weapons.SelectWeapon(Gun(id));
                // Gives the newly selected bow's model time to be shown before it is fetched and
                // measured.
                game.StepSeconds(1);
                var gun = UICommpont.Instance.weapon3DShow.Require<Show3DModelTools>().gunView!;
                var picture = window.rawImageIcon.Rect.ScreenRect;
                // Screen heights grow upwards here, so the lowest point is the smallest Y, and
                // standing clear means not less than the shelf's top.
                var lowest = float.MaxValue;
                foreach (var point in Framing.PointsOf(gun.Owner))
                    lowest = Math.Min(
                        lowest,
                        picture.At(WeaponShowcase.Camera.WorldToViewportPoint(point).AsVector2()).Y
                    );
                Assert.True(
                    lowest >= shelf.Top,
                    $"{Gun(id).name} reaches down to {lowest:0} on the screen, behind the shelf, whose top is at {shelf.Top:0}"
                );
            }
        });
}
