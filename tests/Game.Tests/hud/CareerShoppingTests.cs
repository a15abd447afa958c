using FrameWork;
using FrameWork.Chapter;
using Windage.Dev.Missions;
using static Windage.Game.Tests.Arsenal.ArsenalScenario;

namespace Windage.Game.Tests;

public class CareerShoppingTests
{
    /// <summary>The same purchases whether made by the arsenal's calls or by a player's clicks on its window.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_career_saves_for_the_rifle_that_the_next_boss_needs_and_pays_only_for_what_gets_it_in(
        bool byHand
    ) =>
        Scenario.Run(game =>
        {
            game.WaitFor(WinName.MainUI);
            var shopper = new Shopper(game, byHand ? new ArsenalHand(game) : null);
            var ranger = Own(Ranger);
            foreach (
                var (part, level) in new[]
                {
                    (WeaponPartName.Arrow, 6),
                    (WeaponPartName.Body, 6),
                    (WeaponPartName.Rest, 3),
                }
            )
                ranger.RaisePart(part, level);
            Weapons.EquipWeapon(ranger);
            Mission Select(int id) => game.SelectMission(id);
            void Prepare(Mission mission, params Mission[] ahead)
            {
                shopper.Prepare(mission, ahead);
                shopper.Hand?.Close();
                game.WaitFor(WinName.MainUI);
            }

            // 190 on the main line, with a boss of 210 ahead: the Ranger stops at 200, and 3,000 is short of the Harrier.
            SetMoney(gold: 3000);
            Prepare(Select(100122), Select(200104));
            Assert.Equal((3000, 168f, false), (Me.gold.ownCount, ranger.GetDamage(), Gun(Harrier).IsOwned));

            // A boss of 180 lets nobody in short, and the Ranger can get there.
            Prepare(Select(200103));
            Assert.InRange(ranger.GetDamage(), 180, 185);
            Assert.Equal(3000 - Me.gold.ownCount, shopper.Bought.Sum(Price));
            Assert.False(Gun(Harrier).IsOwned);

            // 210 is past the Ranger, and the gold is there.
            shopper.Bought.Clear();
            SetMoney(gold: 8000);
            Prepare(Select(100125), Select(200104));
            Assert.Equal(Harrier, Weapons.currentWeapon.weaponID);
            Assert.InRange(Gun(Harrier).GetDamage(), 210, 220);
            Assert.Equal(8000 - Me.gold.ownCount, shopper.Bought.Sum(Price));
            Assert.Equal("Harrier (4,500)", shopper.Bought[0]);
        });

    private static long Price(string bought) =>
        long.Parse(
            bought[(bought.LastIndexOf('(') + 1)..^1],
            System.Globalization.NumberStyles.AllowThousands,
            Util.Culture
        );
}
