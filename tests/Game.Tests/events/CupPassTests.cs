/*
 * Checks what claiming a level of the cup track pays and records. Each test runs inside
 * Scenario.Run, sets the player's cups through Reach, picks a level from the live rate list by its
 * cup count or reward, and calls Claim. The results are read from the player's balance, the
 * weapon's state and the level's saved row. Pass and Profile look up their singletons at each use,
 * so after a restart they give the new game's objects.
 */
using FrameWork;
using FrameWork.Data;

namespace Windage.Game.Tests.Events;

public sealed class CupPassTests
{
    private static CheckPassSystem Pass => CheckPassSystem.Instance;
    private static Player Profile => Player.player;

    private static Rate Level(Func<Rate, bool> which) => Pass.GetRateList().First(which);

    /// <summary>
    /// Held and best cups move together, so a level is in or out of reach by either number.
    /// </summary>
    private static void Reach(int cups)
    {
        Profile.cup = cups;
        Profile.currentRankMaxcup = cups;
    }

    [Fact]
    public void A_reached_level_pays_once_and_a_weapon_level_grants_its_weapon_rather_than_nothing() =>
        Scenario.Run(game =>
        {
            Reach(2450);
            Profile.PVPcheckPass = true;
            Assert.True(Pass.IsHaveReward());
            var coins = Level(rate => rate.cup == 200);
            var before = Profile.pvpGold.ownCount;
            // The flag picks the half of the level: true claims the basal reward, false the extra
            // one, which is why the weapon is claimed with false below.
            Assert.True(Pass.Claim(coins, true, out _));
            Assert.False(Pass.Claim(coins, true, out _));
            Assert.Equal(CheckPassSystem.Amount(coins.basalNum), Profile.pvpGold.ownCount - before);

            var weaponLevel = Level(rate => rate.extraReward == "weapon");
            var weapon = CultivateSystem.Instance.weaponSystem.GetWeapon(int.Parse(weaponLevel.extraNum))!;
            Assert.True(Pass.Claim(weaponLevel, false, out _));
            Assert.Equal(OwnState.Owend, weapon.owenState);
            Assert.True(Pass.GetSqlDB(weaponLevel.ID)!.extraReward);
            game.TakeExceptions();
        });

    [Fact]
    public void A_level_beyond_the_best_cups_is_blocked_and_pays_nothing() =>
        Scenario.Run(game =>
        {
            Reach(150);
            var far = Level(rate => rate.cup == 1000);
            Assert.True(CheckPassSystem.IsBlocked(far));
            Assert.False(Pass.Claim(far, true, out _));
            Assert.Null(Pass.GetSqlDB(far.ID));
        });

    /// <summary>
    /// Commits are refused from the start, or after one has passed, so the claim is cut at
    /// different points.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_kill_in_a_claim_leaves_the_level_paid_and_marked_or_neither(int commits) =>
        Scenario.Run(game =>
        {
            Reach(450);
            var level = Level(rate => rate.cup == 200);
            var before = Profile.pvpGold.ownCount;
            DataMgr.Instance.PlayerConnection.RefuseCommitsAfter(commits);
            try
            {
                Pass.Claim(level, true, out _);
            }
            catch (Exception)
            {
                // The game died in the claim.
            }
            game.TakeExceptions();
            game.Restart(again =>
            {
                var marked = Pass.GetSqlDB(level.ID)?.basalReward == true;
                // A marked level must come with its full amount and an unmarked one with no
                // change.
                Assert.Equal(marked ? CheckPassSystem.Amount(level.basalNum) : 0, Profile.pvpGold.ownCount - before);
            });
        });
}
