/*
 * Checks the co-op level data without playing a level. One test parses a small inline level with
 * the game's own JSON reader, then follows the result from the level's nodes to their spawners and
 * to a route looked up by id. The other takes monster kinds as strings and requires each to parse
 * as an AISubType member. The two share no state.
 */
using FrameWork;
using FrameWork.Battle;
using FrameWork.Data;
using Game.Monster.AI;

namespace Windage.Game.Tests.Coop;

public class CoopLevelTests
{
    /// <summary>
    /// The expected numbers in the test below come from this text, so change both together. The
    /// second and third spawners leave out fields to exercise the defaults, and actionID 5 matches
    /// the id of the one route.
    /// </summary>
    private const string Level = """
        {
          "ID": 9001, "sceneName": 21, "targetModel": 1,
          "targetPos": { "x": 0, "y": 0, "z": 4 },
          "defenderPos": [ { "x": 1, "y": 0, "z": 0 }, { "x": 2, "y": 0, "z": 0 }, { "x": 3, "y": 0, "z": 0 } ],
          "pointsList": [ { "id": 5, "addpriority2": 20, "points": [ { "position": { "x": 0, "y": 0, "z": 30 }, "radius": 2 } ] } ],
          "nodeInfos": [
            { "nodeID": 1, "nodeEndCondition": 20, "scorePercent": 0.4, "aiSpawner": [
              { "count": 2, "delay": 3, "cycle": 10, "loop": true, "loopCount": 3, "aiList": [ { "type": 160, "modelID": 160, "id": 7, "actionID": 5 } ] },
              { "count": 4 },
              { "count": 9, "loop": true, "loopCount": 0 } ] },
            { "nodeID": 2, "isBoss": true, "killAllAI": true, "nodeEndCondition": 32 }
          ],
          "obstacleList": [ { "dataID": 3, "modelName": "tower", "obstacleType": 2 } ]
        }
        """;

    [Fact]
    public void A_level_file_reads_its_nodes_spawners_and_kinds() =>
        Scenario.RunBare(_ =>
        {
            var level = DataJson.Read<GVELevelInfo>(Level)!;
            Assert.Equal((9001u, GVETargetModel.gve_target_heaven), (level.ID, level.targetModel));
            var first = level.nodeInfos[0];
            // 20 is kill-all or a score share, whichever comes first.
            Assert.True(first.Has(NodeEndCondition.KillAllAI) && first.Has(NodeEndCondition.Score));
            // 20 is 16 + 4, so just two condition bits are set and the others must read as absent.
            Assert.False(first.Has(NodeEndCondition.TimeEnd) || first.Has(NodeEndCondition.BossDie));
            // Two in three loops and four once announce ten; a loop of no releases brings none.
            Assert.Equal([6, 4, 0], first.aiSpawner.Select(spawner => spawner.Total));
            Assert.Equal(
                (AISubType.Felhunter, AIModelID.Felhunter, 5),
                (
                    first.aiSpawner[0].aiList[0].type,
                    first.aiSpawner[0].aiList[0].modelID,
                    first.aiSpawner[0].aiList[0].actionID
                )
            );
            Assert.True(level.nodeInfos[1] is { isBoss: true, killAllAI: true });
            Assert.Equal(ObstacleType.GVEObstacle_C, level.obstacleList[0].obstacleType);
            var route = level.FindRoute(5)!;
            // The argument counts from zero while the key counts from one: addpriority2 answers
            // for 1, and the keys left out give 0.
            Assert.Equal([0, 20, 0], new[] { 0, 1, 2 }.Select(route.AddPriority));
            // Repeated because a single scattered point could land within bounds by chance.
            for (var i = 0; i < 50; i++)
            {
                // The bounds are a square, X from -2 to 2 and Z from 28 to 32, so a corner 2.83
                // from the centre would still pass.
                var point = route.points[0].Scattered();
                Assert.True(Math.Abs(point.X) <= 2 && Math.Abs(point.Z - 30) <= 2 && point.Y == 0);
            }
        });

    [Fact]
    public void Every_co_op_monster_kind_names_a_class_the_spawn_record_can_make() =>
        Scenario.RunBare(_ =>
        {
            string[] kinds =
            [
                "Felhunter",
                "SelfDestructFelhunter",
                "Youmo",
                "PoisonYoumo",
                "Zombie_01",
                "Zombie_02",
                "BOSS_Hell_Hunter",
                "BOSS_Rou_Dun",
                "BOSS_Spider_Demon",
                "GVEAIDefender",
            ];
            // The match is case-sensitive, and the kind is passed as the message so that a failure
            // names it.
            foreach (var kind in kinds)
                Assert.True(Enum.TryParse<AISubType>(kind, out var member), kind);
        });
}
