/*
 * Pins the arithmetic of a hunting duel: rings, damage, grades, the rival's draws, round totals
 * and the coins and score that change hands. Most tests call HuntScoring directly with hand-made
 * prey and shots, so they need no running game. The last one uses Scenario.Run because HuntStakes
 * changes the shared hunter, and its steps build on the balance and ground score left by earlier
 * ones. Results of 1, 0 and -1 stand for win, draw and loss.
 */
using FrameWork;
using FrameWork.Battle.Hunt;
using FrameWork.Data;

namespace Windage.Game.Tests;

public class HuntRuleTests
{
    /// <summary>
    /// Rings follow 10 - (distance - floor) / score width, held between 0 and 10. For the heart, a
    /// miss distance of 0.15 gives 10 - 0.10 / 0.02 = 5.
    /// </summary>
    private static readonly HuntingPrey Deer = new()
    {
        HP = 100,
        UnitScore = 10,
        HeartFloor = 0.05f,
        HeartScore = 0.02f,
        BrainFloor = 0.02f,
        BrainScore = 0.01f,
        KillProp = 0.15f,
        k1 = 0.6f,
        k2 = 0.8f,
        k3 = 1,
    };

    private static HuntShootScore Shot(E_BodyPort part) => new() { BodyPart = part };

    [Theory]
    [InlineData(0.05f, 10f)] // inside the floor: a full ten
    [InlineData(0.15f, 5f)]
    [InlineData(0.25f, 0f)] // ten ring widths out
    [InlineData(3f, 0f)]
    public void The_rings_count_out_from_the_heart(float distance, float ring)
    {
        var heart = new Vector3(0, 1, 0);
        // The shot flies along X at the heart's height, so its closest pass is exactly the Z
        // offset, however far back it starts.
        var from = new Vector3(-5, 1, distance);
        Assert.Equal(ring, HuntScoring.Ring(Deer, from, Vector3.UnitX, [(E_BodyPort.Heart, heart)]), 3);
    }

    /// <summary>
    /// The heart, 0.1 away, would give 10 - (0.1 - 0.05) / 0.02 = 7.5, more than the brain's 7, so
    /// the test tells the nearest zone apart from the best ring.
    /// </summary>
    [Fact]
    public void The_nearest_red_zone_sets_the_rings_and_no_red_zone_gives_none()
    {
        (E_BodyPort, Vector3)[] zones = [(E_BodyPort.Heart, new(0, 0, 0.1f)), (E_BodyPort.Brain, new(0, 0, 0.05f))];
        // 0.05 from the brain: 10 - (0.05 - 0.02) / 0.01 = 7.
        Assert.Equal(7, HuntScoring.Ring(Deer, new(-5, 0, 0), Vector3.UnitX, zones), 3);
        Assert.Equal(0, HuntScoring.Ring(Deer, new(-5, 0, 0), Vector3.UnitX, []));
    }

    [Fact]
    public void Damage_never_falls_below_the_least_and_the_kill_score_ignores_the_ring()
    {
        var prey = new HuntingPrey
        {
            HP = 100,
            KillProp = 0.15f,
            k2 = 0.8f,
        };
        // Ring 5 halves the 40 to 20, which is above the least of 100 * 0.15 = 15. Raising
        // KillProp to 0.25 lifts the least to 25, and that then wins.
        Assert.Equal(20, HuntScoring.Damage(40, 5, prey));
        prey.KillProp = 0.25f;
        Assert.Equal(25, HuntScoring.Damage(40, 5, prey));
        var weapon = new HunterWeaponData { scoreAdd = 0.5f };
        var share = HuntScoring.DamageShare(prey, E_PartLevel.Yellow);
        // 40 * (1 + 0.5) * 0.8 = 48, with ring 3 playing no part. k1 and k3 are left at zero here,
        // so the yellow share has to come from k2.
        Assert.Equal(48, HuntScoring.Scores(weapon, 40, prey, 3, share).kill, 3);
    }

    [Fact]
    public void A_turn_is_graded_by_where_and_when_it_killed()
    {
        // The red and yellow grades go to one-shot kills; a heart kill on the second shot is a
        // plain Kill. Without a kill the last shot decides, so a hit followed by a miss is graded
        // Miss.
        var cases = new (HuntShootScore[] shots, bool kill, E_ShootEvaluate grade)[]
        {
            ([], false, E_ShootEvaluate.Miss),
            ([Shot(E_BodyPort.Heart)], true, E_ShootEvaluate.OnRedKill),
            ([Shot(E_BodyPort.Brain)], true, E_ShootEvaluate.OnRedKill),
            ([Shot(E_BodyPort.Lung)], true, E_ShootEvaluate.OnYellowKill),
            ([Shot(E_BodyPort.Body)], true, E_ShootEvaluate.Kill),
            ([Shot(E_BodyPort.None), Shot(E_BodyPort.Heart)], true, E_ShootEvaluate.Kill),
            ([Shot(E_BodyPort.Body)], false, E_ShootEvaluate.Hurt),
            ([Shot(E_BodyPort.Body), Shot(E_BodyPort.None)], false, E_ShootEvaluate.Miss),
        };
        foreach (var (shots, kill, grade) in cases)
            Assert.Equal(grade, HuntScoring.GetShootEvaluate(shots, kill));
    }

    [Fact]
    public void The_rival_draws_its_ring_by_weight_and_the_dice_never_tie()
    {
        // Index 0 holds the weight of ring 1 and index 9 that of ring 10. With no weight at all
        // the draw falls back to ring 1.
        int[] none = new int[10];
        int[] tens = [0, 0, 0, 0, 0, 0, 0, 0, 0, 5];
        int[] ends = [1, 0, 0, 0, 0, 0, 0, 0, 0, 1];
        var random = new Random(7);
        // Random.Next leaves out its upper bound, so the added one makes high reachable, as a die
        // needs for its six. The fixed seed keeps runs repeatable.
        int Uniform(int low, int high) => random.Next(low, high + 1);
        // Independent dice would tie about eight times in fifty throws, so a missing tie rule
        // would almost surely show.
        for (var i = 0; i < 50; i++)
        {
            Assert.Equal(1, HuntScoring.DrawRing(none, Uniform));
            Assert.Equal(10, HuntScoring.DrawRing(tens, Uniform));
            Assert.Equal(1, HuntScoring.DrawRing(ends, Uniform));
            var (player, rival) = HuntScoring.ThrowDice(Uniform);
            Assert.InRange(player, 1, 6);
            Assert.InRange(rival, 1, 6);
            Assert.NotEqual(player, rival);
        }
    }

    [Fact]
    public void Only_a_kill_scores_a_round()
    {
        var round = new HuntRoundInfo { PlayerEvaluate = E_ShootEvaluate.Kill, AIEvaluate = E_ShootEvaluate.Miss };
        round.Player.Add(new HuntShootScore { Score = 40, ScorePrecision = 70 });
        round.AI.Add(new HuntShootScore { Score = 90 });
        // The player's 40 and 70 add up to 110, while the rival's 90 counts for nothing because
        // its turn ended in a Miss.
        Assert.Equal((110, 0, 1), HuntScoring.Result([round]));
        Assert.Equal((0, 0, 0), HuntScoring.Result([]));
    }

    [Fact]
    public void A_duel_takes_its_stake_once_and_pays_by_its_result() =>
        Scenario.Run(game =>
        {
            var hunter = HunterPlayer.hunterPlayer;
            var ground = new HuntingGround
            {
                ID = 2,
                EntranceCost = 100,
                Award = 180,
                GetScore = 30,
                LoseScore = -20,
                MaxScore = 40,
            };
            hunter.UpdateHunterCurrency(1000 - hunter.HunterGold.ownCount);
            // The result's hunting gold says what the duel did: the stake a loss cost, the stake back, the prize.
            foreach (var (result, coins, shown) in new[] { (-1, 900L, "-100"), (0, 1000L, "+100"), (1, 1080L, "+180") })
            {
                // Currency changes by a difference, so this brings the balance back to 1000 for
                // each result. A win then ends at 1000 - 100 + 180 = 1080, and its text shows the
                // whole award, not the net 80.
                hunter.UpdateHunterCurrency(1000 - hunter.HunterGold.ownCount);
                Assert.True(HuntStakes.TakeStake(hunter, ground));
                Assert.Equal(shown, HuntStakes.Settle(hunter, ground, result).CoinsText);
                Assert.Equal(coins, hunter.HunterGold.ownCount);
            }
            // The win above scored 30; a second win is capped by the ground's most, a loss takes its share.
            Assert.Equal(10, HuntStakes.Settle(hunter, ground, 1).ScoreChange);
            Assert.Equal(40, HuntStakes.GroundScore(hunter, 2));
            Assert.Equal(-20, HuntStakes.Settle(hunter, ground, -1).ScoreChange);
            Assert.Equal(20, HuntStakes.GroundScore(hunter, 2));
            hunter.UpdateHunterCurrency(50 - hunter.HunterGold.ownCount);
            // With 50 coins against a cost of 100 the stake is refused whole, and the balance
            // stays as it was.
            Assert.False(HuntStakes.TakeStake(hunter, ground));
            Assert.Equal(50, hunter.HunterGold.ownCount);
        });
}
