using FrameWork;
using FrameWork.Battle;
using FrameWork.Data;
using Game.Monster.AI;
using Windage.Dev;
using Windage.Dev.Missions;

namespace Windage.Game.Tests.Coop;

/// <summary>
/// A player's shots decide a defence as much as a team-mate's: the first tier played by a newcomer's hand, and the
/// same defences with the player's bow idle, on the same seeds; and every tier sat out falls.
/// </summary>
public class CoopSquadShareTests
{
    private const int FirstTier = 3001;
    private static readonly int[] Seeds = [1, 2, 3];

    // Defences whose team-mates are drawn of roles 2 and 4.
    private static readonly int[] PairSeeds = [1, 6, 29, 30, 33, 35, 40];

    // Team-mates that drew faster than any hand took nearly every kill, and held the crystal as well without the player.
    [Fact]
    public void The_players_hand_kills_as_a_team_mate_does_and_the_crystal_needs_it()
    {
        var (ownKills, mateKills, held, heldAlone) = (0, 0, 0, 0);
        foreach (var seed in Seeds)
        {
            Scenario.Run(
                game =>
                {
                    var played = new CoopBot(game, Marksman.Person(seed)).Play(FirstTier);
                    (ownKills, mateKills, held) = (
                        ownKills + played.PlayerKills,
                        mateKills + played.MateKills,
                        held + played.CrystalPercent
                    );
                },
                new() { Seed = seed }
            );
            Scenario.Run(
                game =>
                {
                    var coop = game.EnterCoop(FirstTier);
                    game.WaitUntil(() => coop.IsResult, 900, "the team-mates' defence to end");
                    var crystal = coop.GetCtrl<BattleGVEAIController>()!.gveTarget!;
                    heldAlone += Math.Max(0, (int)(100 * crystal.hp / crystal.MaxHp));
                },
                new() { Seed = seed }
            );
        }

        Assert.True(ownKills >= mateKills / 2, $"the player's {ownKills} kills beside two team-mates' {mateKills}");
        Assert.True(
            held - heldAlone >= 20 * Seeds.Length,
            $"the crystal kept {held} points in all with the player's shots and {heldAlone} without"
        );
    }

    // Beside a newcomer's bow, team-mates of the arrow rain and the fourth role drew for three seconds a shot and let
    // monsters through their own lanes, so that with those two the crystal fell however well the player held his:
    // three of these seven defences were won.
    [Fact]
    public void A_newcomer_wins_the_first_tier_beside_the_two_roles_whose_skills_kill_least()
    {
        var lost = new List<string>();
        foreach (var seed in PairSeeds)
            Scenario.Run(
                game =>
                {
                    var played = new CoopBot(game, Marksman.Person(seed)).Play(FirstTier);
                    var roles = game
                        .Coop.GetCtrl<BattleGVEAIController>()!
                        .defenderList.OfType<GVEAIDefender>()
                        .Select(mate => mate.matchData!.role)
                        .Order();
                    Assert.Equal([2, 4], roles);
                    if (!played.Won)
                        lost.Add(
                            $"seed {seed}: the player's kills {played.PlayerKills}, the team-mates' {played.MateKills}"
                        );
                },
                new() { Seed = seed }
            );

        Assert.True(lost.Count <= 1, string.Join("; ", lost));
    }

    // Team-mates that shot whatever came nearest held every lane between them, and with most monsters drawn onto one
    // route a player on another stand had next to nothing to do. Each near route is now held from one stand and
    // refused from the other two, whatever a monster's kind and distance add, each lane brings the same monsters, and
    // a boss walks a route that every stand may shoot.
    [Fact]
    public void Each_lane_is_held_from_one_stand_and_brings_the_same_monsters() =>
        Scenario.Run(_ =>
        {
            var monsters = DataMgr.Instance.GetSqlService<MagickaMonsterData>().tableList;
            var row = DataMgr.Instance.GetSqlService<Constant>().Where(static row => row.ID == 21)!;
            var bands = row.value2!.Split('_').Select(band => int.Parse(band.Split('|')[1]));
            // The most a monster can be worth to a team-mate before its route is counted.
            var most = monsters.Max(monster => monster.priority) + int.Parse(row.value1!) + bands.Max();
            var levels = GVEController.Instance.levelDic.Values.SelectMany(list => list).ToList();
            Assert.NotEmpty(levels);
            foreach (var level in levels)
            {
                var layout = level.gveLevelInfo!;
                var bosses = monsters
                    .Where(monster => monster.monsterType == 2)
                    .Select(monster => monster.ID)
                    .ToHashSet();
                int[] Refusing(GVEActionItem route) =>
                    [.. new[] { 0, 1, 2 }.Where(stand => route.AddPriority(stand) + most < 0)];
                var lanes = layout.pointsList.Where(route => Refusing(route).Length > 0).ToList();
                Assert.True(lanes.Count == 3, $"level {level.ID} has {lanes.Count} lanes");
                Assert.All(lanes, lane => Assert.Equal(2, Refusing(lane).Length));
                Assert.Equal(
                    [0, 1, 2],
                    lanes.Select(lane => new[] { 0, 1, 2 }.Except(Refusing(lane)).Single()).Order()
                );
                foreach (var node in layout.nodeInfos)
                {
                    var brought = lanes.ToDictionary(lane => lane.id, _ => new List<(int Kind, int Total)>());
                    foreach (var spawner in node.aiSpawner)
                    {
                        var routes = spawner.aiList.Select(kind => kind.actionID).Distinct().ToList();
                        if (spawner.aiList.Any(kind => bosses.Contains(kind.id)))
                        {
                            Assert.All(routes, id => Assert.Empty(Refusing(layout.FindRoute(id)!)));
                            continue;
                        }
                        Assert.True(
                            routes.Count == 1,
                            $"level {level.ID} node {node.nodeID}: a spawner feeds {routes.Count} routes"
                        );
                        Assert.True(
                            brought.ContainsKey(routes[0]),
                            $"level {level.ID} node {node.nodeID}: route {routes[0]} is no lane"
                        );
                        brought[routes[0]].AddRange(spawner.aiList.Select(kind => (kind.id, spawner.Total)));
                    }
                    var first = brought.Values.First().Order().ToList();
                    Assert.All(brought.Values, kinds => Assert.Equal(first, kinds.Order()));
                }
            }
        });

    // Two team-mates held the crystal by themselves, and the win paid its souls, milestones and a won battle on the
    // player's card to a player who never drew.
    [Theory]
    [InlineData(3001)]
    [InlineData(3002)]
    [InlineData(3003)]
    [InlineData(3004)]
    [InlineData(3005)]
    public void A_defence_that_the_player_sits_out_falls_and_pays_nothing(int level)
    {
        foreach (var seed in Seeds)
            Scenario.Run(
                game =>
                {
                    var coop = game.EnterCoop(level);
                    var (souls, won) = (Player.player.GVE_Soul, Player.player.gveWinCount);
                    game.WaitUntil(() => coop.IsResult, 900, "the team-mates' defence to end");
                    // The result task pays over a few frames.
                    game.StepSeconds(1);

                    var crystal = coop.GetCtrl<BattleGVEAIController>()!.gveTarget!;
                    Assert.False(
                        coop.isWon,
                        $"level {level}, seed {seed}: won by the team-mates alone, the crystal at {100 * crystal.hp / crystal.MaxHp:0}%"
                    );
                    Assert.Equal((souls, won), (Player.player.GVE_Soul, Player.player.gveWinCount));
                },
                new() { Seed = seed }
            );
    }
}
