/*
 * Checks the way of a level from YAML through the compiler and its JSON to the records the game
 * reads, and the checks that report faulty or unused content. Some tests hand JSON straight to
 * LevelInfo.Parse, to pin what it accepts, fills in and refuses. Others go through Compile, whose
 * result is written and parsed back, or handed to LevelCheck or VarietyCheck. The last test reads
 * the game's own mission table and level files instead.
 */
using FrameWork;
using FrameWork.Data;
using FrameWork.Levels;
using Newtonsoft.Json;
using Windage.Dev.Checks;
using Windage.Engine.Content;
using Windage.Packer.Levels;

namespace Windage.Game.Tests;

public class LevelFormatTests
{
    private const string Quay = "place: Miami\nstage: quay\n";

    [Fact]
    public void Files_hold_enumerations_as_numbers_and_are_found_by_id()
    {
        // The unknown key "odd" is passed over, a null in pointEvents stays as an empty place, and
        // the enumeration arrives as the number 2.
        var node = LevelInfo
            .Parse(
                """{"nodeInfos":[{"odd":1,"aiInfo":{"aiItems":[{"delayBron":"2.5","pointEvents":[null,[{"evenType":2}]]}]}}]}"""
            )
            .nodeInfos[0];
        var row = node.aiInfo.aiItems[0];

        // Only delayBron was in the text; the other three values are what the records hold when
        // their keys are absent.
        Assert.Equal(
            ("1", 50, CampIndex.A, 2.5),
            (node.Magnification, node.windRangeMinValue, row.campIndex, row.delayBron)
        );
        Assert.Equal(
            (EventType.DOAction, AudioName.none),
            (row.pointEvents![1]![0].evenType, row.pointEvents[1]![0].audioName)
        );
        Assert.Throws<JsonSerializationException>(() => LevelInfo.Parse("""{"sceneName":"Miami"}"""));
        // The id alone decides the folder, and not by its hundreds digit only: 100201 lies under
        // Chapter2, but 500203 under Chapter0.
        Assert.Equal(
            [
                "Hunt/leveldata/150003.json",
                "Chapter0/leveldata/leveldata0/500203.json",
                "Chapter2/leveldata/leveldata2/100201.json",
            ],
            ((uint[])[150003, 500203, 100201]).Select(LevelInfo.PathOf)
        );
    }

    [Fact]
    public void A_key_names_its_field_only_in_its_own_case()
    {
        var level = LevelInfo.Parse(
            """{"ID":3,"id":9,"Title":"x","nodeInfos":[{"NodeID":4,"aiInfo":{"aiItems":[{"uid":7},{"UID":8,"Uid":5}]}}]}"""
        );

        // Keys in another case are ignored, not matched loosely: "id":9 does not overwrite the 3
        // of "ID", and "Title" and "NodeID" leave their fields at null and 0.
        Assert.Equal((3u, null, 0), (level.ID, level.title, level.nodeInfos[0].nodeID));
        // The first row gave only "uid" and stays at 0; the second keeps 8, although "Uid":5 comes
        // after it.
        Assert.Equal([0, 8], level.nodeInfos[0].aiInfo.aiItems.Select(row => row.UID));
        Assert.ThrowsAny<JsonException>(() => LevelInfo.Parse("""{"ID":1} {"ID":2}"""));
    }

    /// <summary>
    /// A whole number is neither converted nor rounded: 2.6 must not become node 3, and the single
    /// 1.5 among beSummonerUIDs fails the whole text.
    /// </summary>
    [Theory]
    [InlineData("""{"nodeInfos":[{"nodeID":"3"}]}""")]
    [InlineData("""{"nodeInfos":[{"nodeID":2.6}]}""")]
    [InlineData("""{"ID":-1}""")]
    [InlineData("""{"ID":"100101"}""")]
    [InlineData("""{"nodeInfos":[{"aiInfo":{"aiItems":[{"beSummonerUIDs":[4, 1.5]}]}}]}""")]
    public void A_whole_number_given_as_text_or_a_fraction_fails_the_file(string json) =>
        Assert.Throws<JsonSerializationException>(() => LevelInfo.Parse(json));

    [Fact]
    public void Seconds_take_a_whole_number_a_fraction_or_a_text()
    {
        // 4294967295 is the largest uint, so reading the ID through a signed int would overflow
        // here. The three delays come as a whole number, a text and a fraction.
        var row = LevelInfo
            .Parse(
                """{"ID":4294967295,"nodeInfos":[{"nodeID":-2,"aiInfo":{"aiItems":[{"UID":7,"delayBron":2,"delayBronMax":"3.5","grenadeDelay":0.25,"beSummonerUIDs":[4,5]}]}}]}"""
            )
            .nodeInfos[0];
        var cast = row.aiInfo.aiItems[0];

        Assert.Equal(
            (-2, 7, 2.0, 3.5, 0.25),
            (row.nodeID, cast.UID, cast.delayBron, cast.delayBronMax, cast.grenadeDelay)
        );
        Assert.Equal([4, 5], cast.beSummonerUIDs!);
    }

    [Fact]
    public void Short_keys_and_raw_fields_reach_the_records() =>
        Scenario.RunBare(game =>
        {
            // The compiled level is written and parsed again, so a value lost by the compiler, the
            // writer or the parser shows up in the asserts below.
            var level = LevelInfo.Parse(
                LevelJson.Write(
                    Compile(
                        """
                        hour: night
                        isKOTimeLine: true
                        wind: -3
                        ambient: { walker: { role: civilian, route: [flee1, { flee2: vanish }], every: [4, 9] } }
                        nodes:
                          - cast:
                              van: { role: car, look: Van, route: road5..3, riders: [boss, { who: player, seat: 2 }] }
                              boss: { role: target, headProp: Cap, headColor: "#ff0000", onDeath: [tree Model_Flee van] }
                            windRangeMinValue: 0
                          - cast:
                              gunner:
                                { role: guard, key: true, killQueue: 2|boss, delay: 3, pause: 2, patrol: [[1, 2, 3], { stand1+0/0/4: [AIFireRPG player 3 4 20, { do: wait 2, ignorePause: true }] }] }
                            lose: [{ goal: liveSpecialNpc boss van, tip: File04, global: true }]
                            player: { path: [{ at: pier_perch, speed: 7 }], turn: [-10, 30], EndDelay: 2 }
                        """
                    ).Info
                )
            );
            var (first, second) = (level.nodeInfos[0], level.nodeInfos[1]);
            var (van, boss, gunner) = (first.aiInfo.aiItems[0], first.aiInfo.aiItems[1], second.aiInfo.aiItems[0]);

            // The written 0 of windRangeMinValue must survive: were it dropped as an empty value,
            // the field would come back as 50, its value when the key is absent.
            Assert.Equal(
                (SceneAtmosphere.Night, true, -3, 0),
                (level.sceneAtmosphere, level.isKOTimeLine, first.windPowerValue, first.windRangeMinValue)
            );
            Assert.Equal((NodeType.Normal, NodeType.End), (first.nodeType, second.nodeType));
            // A rider's seat is his place in the list unless he names one: boss comes first and
            // gets 0, the player asks for 2. The player has no UID of his own and is written as
            // -1.
            Assert.Equal([(boss.UID, 0), (-1, 2)], van.unLoadNPCItems!.Select(seat => (seat.uid, seat.pointIndex)));
            // The boss has no 'at'. As the first rider he becomes the driver, starts at the van's
            // first route point and gets the behaviour and pose of one who drives. The colour
            // #ff0000 turns into parts from 0 to 1 with a full alpha: 1_0_0_1.
            Assert.Equal(
                (true, van.patrolPoint![0], "VehicleIdle", "Drive_Car", "1_0_0_1"),
                (boss.isDriver, boss.createPoint, boss.defaultBT, boss.idleAnim.Anim, boss.headColor)
            );
            Assert.Equal((true, van.UID), (boss.isDieSendEvent, boss.dieSendEventItems![0].otherId));
            // The name in 2|boss is replaced by the UID of a character from the node before, so
            // names reach across nodes. The pause of 2 seconds ends up as a parameter of the
            // patrol animation.
            Assert.Equal(
                ($"2|{boss.UID}", true, 1, 1, "2"),
                (
                    gunner.killQueue,
                    gunner.isTTT,
                    gunner.delayCreateCount,
                    gunner.maxExistCount,
                    gunner.patrolAnim.param1
                )
            );
            Assert.Equal(("1_2_3", 4), (gunner.createPoint, Util.ToVector3(gunner.patrolPoint![1]).Y));
            // The player is -1 here as among the riders, with a 0 put before him; the three
            // numbers follow in the order written.
            Assert.Equal(["0", "-1", "3", "4", "20"], gunner.pointEvents![1]![0].param!);
            Assert.Equal(
                ("Idle_Rifle", true),
                (gunner.pointEvents[1]![1].AnimName, gunner.pointEvents[1]![1].ignorePause)
            );
            // Names in a goal become UIDs joined by a bar. The list also holds a second goal,
            // which the level did not write and which has no param1.
            Assert.Equal([$"{boss.UID}|{van.UID}", null], second.taskInfo.taskFaildList.Select(goal => goal.param1));
            // The whole set of flags is compared, so a step too many fails as surely as one
            // missing.
            Assert.Equal(
                NodeQueue.InitPlayer
                    | NodeQueue.TakeWeapon
                    | NodeQueue.PlayerMove
                    | NodeQueue.OpenHUDUI
                    | NodeQueue.InitNpcDelay,
                second.playerInfo.nodeQueue
            );
            Assert.Equal(
                (true, "-10_30", 2),
                (second.playerInfo.useLastNode, second.playerInfo.horLimit, second.playerInfo.EndDelay)
            );
            Assert.Equal(
                (true, 9),
                (level.AtmosphereAiInfo.aiItems[0].isTTT, level.AtmosphereAiInfo.aiItems[0].delayBronMax)
            );
            Assert.Same(level.FleePointItems, level.FleePointItems);
            Assert.Equal(100101u, LevelInfo.Load(100101)!.ID);
        });

    [Fact]
    public void Mistakes_are_named_at_their_line() =>
        Scenario.RunBare(game =>
        {
            (string Keys, string Message)[] mistakes =
            [
                ("at: stand11", "did you mean 'stand1'"),
                ("at: stand1, kilTime: 3", "did you mean 'killTime'"),
                ("at: stand1, look: Curier", "did you mean 'Courier'"),
                ("idle: Sit", "needs 'at'"),
                ("route: [stand1: SendBox nobody]", "unknown character"),
                ("route: [stand1: CarDrifting 90]", "takes degrees metres"),
                ("route: [stand1: dance]", "unknown event"),
                ("at: stand1, key: false", "cannot be won"),
                ("at: stand1, idle: Idle_Fone", "did you mean 'Idle_Phone'"),
                ("at: stand1, tree: Model_Bishop_Lie, holds: Piano", "unknown goods"),
                ("route: [stand1, water3]", "off the navigation mesh"),
                ("route: [stand1, yard_high1]", "no way from stand1"),
                ("at: park_stand1", "cannot see boss"),
            ];
            // The later mistakes concern the navigation mesh and lines of sight, so the place
            // itself has to stand before the check is asked.
            Assets.Instantiate("Scene/Miami/Miami");
            var check = new LevelCheck();
            foreach (var (keys, message) in mistakes)
            {
                List<ContentProblem> problems = [];
                // Some mistakes stop Compile with an exception and others come back from FaultsOf;
                // Attempt brings both into the same list.
                problems.Attempt(() =>
                    problems.AddRange(check.FaultsOf(Compile($"cast:\n  boss: {{ role: target, {keys} }}")))
                );
                var problem = problems.Find(each => each.Message.Contains(message, StringComparison.Ordinal));
                Assert.True(
                    problem is { Where: { File: "level", Line: 1 or 4 } },
                    $"{keys}: {string.Join("; ", problems)}"
                );
            }
        });

    [Fact]
    public void Every_kind_that_no_level_uses_is_named_but_those_out_of_reach() =>
        Scenario.RunBare(game =>
        {
            var level = Compile(
                """
                player: { weapon: 730101 }
                cast:
                  boss: { role: target, route: [stand1: [GenerateSceneProp Bottle 1, gait Run]] }
                  cab: { role: car, at: road3 }
                props: { lamp: { kind: Lamp, at: prop1 } }
                stars: [QTESucceed]
                """
            );
            // 730101 is the weapon of the player above, so the crossbow counts as used; nobody
            // carries 130101, so its kind has to be reported.
            var guns = new Dictionary<int, WeaponType>
            {
                [130101] = WeaponType.CompositeArch,
                [730101] = WeaponType.Crossbow,
            };

            var unused = VarietyCheck.Unused([level], _ => 0, guns).ToHashSet();

            // Use is also found where no key says so plainly: KillKeyAI follows from having a
            // target, Bottle is an argument of an event, and gait counts as ChangePatrolAnim.
            string[] used =
            [
                "objective QTESucceed",
                "objective KillKeyAI",
                "gun Crossbow",
                "vehicle Car",
                "prop Lamp",
                "prop Bottle",
                "action GenerateSceneProp",
                "event ChangePatrolAnim",
            ];
            Assert.All(used, kind => Assert.DoesNotContain(kind, unused));
            string[] missing =
            [
                "objective HideKill",
                "gun CompositeArch",
                "vehicle Tank",
                "prop Can",
                "action SharkAttack",
                "event CarDrifting",
            ];
            Assert.All(missing, kind => Assert.Contains(kind, unused));
            Assert.All(VarietyCheck.OutOfReach.Keys, kind => Assert.DoesNotContain(kind, unused));
        });

    /// <summary>
    /// Quay goes first, so the text given must not set place or stage again, and its own lines
    /// count from 3 in any problem reported.
    /// </summary>
    private static CompiledLevel Compile(string yaml) =>
        new LevelLibrary().Compile(1, YamlValue.Parse(Quay + yaml, "level"));

    // A boss's own tip is to upgrade the weapon, which helps when he outguns the player; a target who ran, a bystander
    // hit or a witness lost has a tip of its own, or the failure window would tell every loss to go and upgrade.
    [Fact]
    public void A_boss_lost_otherwise_than_by_the_players_death_tips_what_went_wrong() =>
        Scenario.Run(game =>
        {
            var bosses = DataMgr
                .Instance.GetSqlService<MissionData>()
                .tableList.Where(row => row.missionFailureText == "mission.tip.upgrade")
                .ToList();
            // With no such mission the query below would be empty and the test would pass without
            // having looked at a level.
            Assert.NotEmpty(bosses);
            var untold =
                from boss in bosses
                from node in LevelInfo.Load((uint)boss.missionID)!.nodeInfos
                from goal in node.taskInfo.taskFaildList
                where goal.taskName != TaskID.PlayerDead && string.IsNullOrEmpty(goal.taskTips)
                select $"{boss.missionID} {goal.taskName}";
            Assert.Empty(untold);
        });
}
