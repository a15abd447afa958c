/*
 * Lets the scripted player fight missions from start to finish and checks how each fight came out.
 * The tests run through Scenario.Run, where PlayMission starts a mission, plays it and hands back
 * an outcome with the win, the reason for a loss and the seconds taken. Most levels are small YAML
 * texts built on one shared quay, so a case changes only the rule or the cast that it is about. An
 * empty reason is how these tests read a win.
 */
using FrameWork;
using FrameWork.Battle;
using Windage.Dev.Missions;

namespace Windage.Game.Tests;

[RunsLong]
public class BotTests
{
    /// <summary>
    /// Ends in a line break because the tests append further YAML keys straight after it; without
    /// it the first added key would run into the stage's name.
    /// </summary>
    private const string Quay = "place: Miami\nstage: quay\n";

    [Fact]
    public void The_first_mission_is_won_with_the_mouse_and_its_gold_is_kept() =>
        Scenario.Run(game =>
        {
            // Read before the mission, so that the gold after the restart can be checked as this
            // sum plus the reward.
            var before = Player.player.gold.ownCount;

            // The outcome is a record and compares by value, so the seconds, which depend on how
            // the fight ran, are set to 0 before the comparison.
            Assert.Equal(new(true, "", 0, 1, 3), game.PlayMission(100101) with { Seconds = 0 });

            var result = game.Story.GetCtrl<FrameWork.Battle.BattleValueCtrl>()!.Result!;
            var total = result.TotalReward;
            // The total counts up on the window, so its text is read only after the count has had
            // time to end.
            game.StepSeconds(1.5f);
            Assert.True(result is { MissionReward: > 0, HeadShotReward: > 0, VIPReward: 0 });
            Assert.Equal(Util.SpiteDot(total), game.TextOf("TotalText"));
            Assert.False(Windage.Engine.Input.IsCursorCaptured);
            game.Restart(_ => Assert.Equal(before + total, Player.player.gold.ownCount));
        });

    [Theory]
    [InlineData("wind: -20\ndrop: 2\ncast: { boss: { role: target, patrol: patrol1..4 } }")]
    [InlineData(
        "player: { QTEAnimatorName: Chapter1/AnimatorPrefab/Stand_Kill, aIModel: 13 }\ncast: { boss: { role: target, at: stand1 } }"
    )]
    [InlineData("win: NTimeSkip 4\nlose: DontKillAnyone\ncast: { boss: { role: target, at: stand1 } }")]
    [InlineData(
        "nodes:\n- cast: { a: { role: target, at: stand1 } }\n- cast: { b: { role: target, at: stand5, tree: Model_Idle } }"
    )]
    public void The_bot_wins(string level) =>
        Scenario.Run(game => Assert.Equal("", game.PlayMission(100101, seconds: 60, levelYaml: Quay + level).Reason));

    [Fact]
    public void A_kill_booked_for_a_shot_that_never_lands_keeps_the_bot_waiting_only_for_a_flight() =>
        Scenario.Run(game =>
        {
            // As a passenger is doomed with a driver whom the shot cannot hurt.
            game.StartMission(100101, Quay + "cast: { boss: { role: target, at: stand1, tree: Model_Idle } }");
            var characters = BattleController.Instance.GetCtrl<BattleAICtrl>()!;
            // Spends the health that is already promised to shots in flight while the characters
            // still live, so the bot finds a target that looks as good as dead and must not wait
            // for it for ever.
            characters.GetNowNodeAIList(ai => !ai.isDead).ForEach(ai => ai.preHP = 0);

            Assert.Equal("", game.PlayBattle(seconds: 20).Reason);
        });

    [Fact]
    public void A_person_takes_longer_than_the_bot_and_plays_alike_for_the_same_seed()
    {
        static MissionOutcome Play(Marksman? hand)
        {
            // Filled inside the scenario's callback and returned after it; each call runs a
            // scenario of its own, so one fight leaves nothing to the next.
            MissionOutcome? outcome = null;
            Scenario.Run(game =>
            {
                if (hand != null)
                    game.PlayAs(hand);
                outcome = game.PlayMission(
                    100101,
                    seconds: 60,
                    levelYaml: Quay + "cast: { boss: { role: target, patrol: patrol1..4 } }"
                );
            });
            return outcome!;
        }
        var bot = Play(null);
        var person = Play(Marksman.Person(4));

        Assert.True(person.Won, person.Reason);
        // He must see the target and let the sight settle, which the bot does not.
        Assert.True(person.Seconds > bot.Seconds + 0.5f, $"{person.Seconds} s against the bot's {bot.Seconds} s");
        // A new hand made with the same number must repeat the whole outcome, seconds included.
        Assert.Equal(person, Play(Marksman.Person(4)));
    }

    [Theory]
    [InlineData(130101)]
    [InlineData(220101)]
    [InlineData(320101)]
    [InlineData(420101)]
    public void Every_kind_of_gun_clears_a_crowd(int weapon) =>
        Scenario.Run(game =>
        {
            var cast = string.Join(
                ", ",
                Enumerable.Range(1, 7).Select(i => $"g{i}: {{ role: guard, at: stand{i}, tree: Model_Idle }}")
            );
            var level = $"{Quay}player: {{ weapon: {weapon} }}\nwin: KillAllEnemy\ncast: {{ {cast} }}";
            Assert.Equal("", game.PlayMission(100101, seconds: 120, levelYaml: level).Reason);
            // Proves that the level's gun was the one in hand, as a win with another gun would say
            // nothing about this case.
            Assert.Equal(weapon, Player.player.role!.gun!.WeaponInfo.weaponID);
        });
}
