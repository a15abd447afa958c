using FrameWork;
using FrameWork.Battle;

namespace Windage.Game.Tests.Pvp;

public class ArenaSpawnTests
{
    private static List<PointGroup> Groups(int groups, int points) =>
        [
            .. Enumerable
                .Range(0, groups)
                .Select(g => new PointGroup
                {
                    spawnPoints =
                    [
                        .. Enumerable.Range(0, points).Select(p => new PVPPointItem { point = new(g, 0, p) }),
                    ],
                }),
        ];

    private static Role NewPlayer() => Assets.Instantiate("Role/DefaultRole").Require<Role>();

    [Fact]
    public void Opponents_fill_the_players_group_then_the_groups_after_it() =>
        Scenario.RunBare(_ =>
        {
            var spawner = new BattlePVPSpawnerController();
            spawner.Prepare(Groups(3, 4));
            var player = NewPlayer();
            var start = spawner.SpawnRole(player).PointGroup!.id;
            var bots = Enumerable.Range(0, 7).Select(_ => new AIBase()).ToList();
            var groups = bots.Select(bot => spawner.SpawnRole(bot).PointGroup!.id).ToList();
            // Two join the player, three the next group, and the last two the group after.
            int[] expected = [start, start, start + 1, start + 1, start + 1, start + 2, start + 2];
            Assert.Equal(expected.Select(g => g % 3), groups);
        });

    [Fact]
    public void Leaving_the_match_takes_its_fighters_off_the_maps_points() =>
        Scenario.RunBare(_ =>
        {
            // The groups are the map's rows, which the game keeps after the match.
            var groups = Groups(2, 3);
            var spawner = new BattlePVPSpawnerController();
            spawner.Prepare(groups);
            spawner.SpawnRole(NewPlayer());
            spawner.SpawnRole(new AIBase());

            spawner.OnExit(OutGameStation.Win);

            Assert.All(groups, group => Assert.Empty(group.roles));
            Assert.All(groups.SelectMany(group => group.spawnPoints), point => Assert.Null(point.role));
            Assert.Empty(spawner.rolePointDic);
        });

    [Fact]
    public void The_reborn_move_on_unless_an_opponent_can_join_a_player_left_alone() =>
        Scenario.RunBare(_ =>
        {
            var spawner = new BattlePVPSpawnerController();
            spawner.Prepare(Groups(3, 4));
            var player = NewPlayer();
            var home = spawner.SpawnRole(player).PointGroup!.id;
            var bot = new AIBase();
            var near = spawner.SpawnRole(bot).PointGroup!.id;
            Assert.Equal(home, near);

            // The bot dies and is reborn: the player is alone in its group, so the bot comes back to it, elsewhere.
            var left = spawner.rolePointDic[bot];
            bot.isDead = true;
            var back = spawner.SpawnRole(bot);
            Assert.Equal(home, back.PointGroup!.id);
            Assert.NotSame(left, back);

            // With another live fighter beside the player, a reborn bot goes on to the group after its own.
            var third = new AIBase();
            spawner.SpawnRole(third);
            bot.isDead = false;
            Assert.Equal((home + 1) % 3, spawner.SpawnRole(bot).PointGroup!.id);

            // The player always moves on.
            Assert.Equal((home + 1) % 3, spawner.SpawnRole(player).PointGroup!.id);
        });

    [Fact]
    public void A_lone_group_never_gives_back_the_point_just_left_and_a_teleport_joins_the_crowd() =>
        Scenario.RunBare(_ =>
        {
            var spawner = new BattlePVPSpawnerController();
            spawner.Prepare(Groups(1, 2));
            var player = NewPlayer();
            var first = spawner.SpawnRole(player);
            for (var i = 0; i < 10; i++)
            {
                var next = spawner.SpawnRole(player);
                Assert.NotSame(first, next);
                first = next;
            }

            spawner.Prepare(Groups(3, 4));
            var roles = Enumerable.Range(0, 4).Select(_ => new AIBase()).ToList();
            // Two in group 1 and two in group 2: a jump picks the first of the two crowded groups.
            spawner.Prepare(spawner.pointGroups);
            var groups = spawner.pointGroups;
            foreach (var (role, g) in roles.Zip([1, 1, 2, 2]))
                spawner.rolePointDic[role] = groups[g].AddRole(role, -1)!;
            var jumper = new AIBase();
            spawner.rolePointDic[jumper] = groups[0].AddRole(jumper, -1)!;
            Assert.Equal(1, spawner.SpawnRoleMaxRole(jumper).PointGroup!.id);
        });
}
