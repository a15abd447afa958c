/*
 * Checks arena maps from their stored form to the draw of one for a match. The first tests run
 * bare on a small JSON map, covering how it is read, how Prepare numbers its spawn groups and
 * points, and how fighters take and leave those points. The later ones use the game's real tables
 * through PVPController.Instance: they set the player's cups, call TryToUnlockMap where new maps
 * should unlock, and then look at which maps are unlocked, enterable or drawn. Draws are random,
 * so they are repeated and gathered into sets.
 */
using FrameWork;
using FrameWork.Data;
using FrameWork.PVP;
using Windage.Engine;

namespace Windage.Game.Tests.Pvp;

public class ArenaMapTests
{
    /// <summary>
    /// The gaps are deliberate test input: fovMul is absent, the first group has the id 7, and the
    /// second group and the points have no id, so defaults and the numbering done by Prepare can
    /// both be seen.
    /// </summary>
    private const string Map = """
        {
          "ID": 3, "title": "Docks", "sceneName": 63,
          "startCameraPos": { "x": 1, "y": 20, "z": -4.5 },
          "endCameraPos": { "x": 0, "y": 2, "z": 0 },
          "startCameraRotate": { "x": 30, "y": 90, "z": 0 },
          "pointGroups": [
            { "id": 7, "spawnPoints": [ { "point": { "x": 1, "y": 0, "z": 2 }, "rotate": { "x": 0, "y": 180, "z": 0 } } ] },
            { "spawnPoints": [ { "point": { "x": 5, "y": 0, "z": 5 } }, { "point": { "x": 6, "y": 0, "z": 6 } },
                               { "point": { "x": 7, "y": 0, "z": 7 } } ] }
          ]
        }
        """;

    [Fact]
    public void A_map_reads_its_vectors_and_groups_and_prepares_them_by_position() =>
        Scenario.RunBare(_ =>
        {
            var map = DataJson.Read<PVPLevelInfo>(Map)!;
            // The number 63 is read as an enum member, and fovMul, which the text lacks, must come
            // out as 1.
            Assert.Equal((3u, "Docks", SceneName.PVP_NewYork, 1f), (map.ID, map.title, map.sceneName, map.fovMul));
            Assert.Equal(new Vector3(1, 20, -4.5f), map.startCameraPos);
            Assert.Equal(new Vector3(30, 90, 0), map.startCameraRotate);
            Assert.Equal(new Vector3(0, 180, 0), map.pointGroups[0].spawnPoints[0].rotate);

            var fighter = new AIBase();
            // A fighter is placed before Prepare on purpose, to show that preparing a map also
            // empties its groups and points.
            map.pointGroups[1].AddRole(fighter, -1);
            map.Prepare();
            // Ids follow position in the list, so the 7 in the text is overwritten with 0.
            Assert.Equal([0, 1], map.pointGroups.Select(group => group.id));
            var far = map.pointGroups[1];
            Assert.Equal([0, 1, 2], far.spawnPoints.Select(item => item.id));
            Assert.All(far.spawnPoints, item => Assert.Same(far, item.PointGroup));
            Assert.True(far.roles.Count == 0 && far.spawnPoints.All(item => !item.OwnRole()));

            // A map with nothing but an ID must throw rather than load half filled.
            Assert.Throws<Newtonsoft.Json.JsonSerializationException>(() => DataJson.Read<PVPLevelInfo>("{\"ID\": 4}"));
        });

    [Fact]
    public void Fighters_take_free_points_other_than_the_one_left_and_count_while_alive() =>
        Scenario.RunBare(_ =>
        {
            var map = DataJson.Read<PVPLevelInfo>(Map)!;
            map.Prepare();
            var group = map.pointGroups[1];
            AIBase NewRole() => new();

            var middle = group.spawnPoints[1];
            // Fills the middle point directly, without going through the group, so the point is
            // taken but the group's own list of roles does not grow.
            middle.SpawnRole(NewRole());
            for (int i = 0; i < 20; i++)
            {
                // Point 1 is occupied and point 2 is ignored, which leaves only point 0. The
                // choice is otherwise random, so one lucky hit would prove little and it is
                // repeated.
                var taken = group.AddRole(NewRole(), ignoreIndex: 2)!;
                Assert.Same(group.spawnPoints[0], taken);
                group.RemoveRole(taken);
            }

            var chosen = new HashSet<int>();
            // With nothing ignored, points 0 and 2 are both free. A hundred draws make it all but
            // certain that each turns up, while the occupied point 1 never may.
            for (int i = 0; i < 100; i++)
            {
                var taken = group.AddRole(NewRole(), -1)!;
                chosen.Add(taken.id);
                group.RemoveRole(taken);
            }
            Assert.Equal([0, 2], chosen.Order());

            var first = group.AddRole(NewRole(), -1)!;
            var last = group.AddRole(NewRole(), -1)!;
            // Two more fighters fill the three points, so the next gets null instead of a shared
            // point.
            Assert.Null(group.AddRole(NewRole(), -1));
            // Two, not three: the fighter put straight on the middle point is not among the
            // group's roles.
            Assert.Equal(2, group.roles.Count);
            ((AIBase)last.role!).isDead = true;
            // A dead fighter still belongs to the group but is no longer counted as alive.
            Assert.Equal(1, group.AliveCount());
            group.RemoveRole(first);
            Assert.Equal((0, false), (group.AliveCount(), first.OwnRole()));
        });

    [Fact]
    public void The_coop_crystal_has_only_its_health() =>
        Scenario.RunBare(_ =>
        {
            var crystal = new GVETargetBattleRoleInfo(5000) { IsInvincibleAfterHurt = true, name = "Crystal" };
            Assert.Equal((5000f, true, "Crystal"), (crystal.GetMaxHp(), crystal.IsInvincibleAfterHurt, crystal.name));
            // The answer is 0 without looking at attacker or weapon, so nulls are accepted.
            Assert.Equal(0, crystal.GetHurtDamage(null, null, HitMaterial.Head));
        });

    [Fact]
    public void Every_map_has_its_scene_and_enough_points_and_a_match_draws_one_unlocked_and_open_at_the_players_cups() =>
        Scenario.Run(_ =>
        {
            var register = PVPController.Instance;
            var rows = DataMgr.Instance.GetSqlService<PVPLevelData>().tableList;
            Assert.Equal(rows.Count, register.totalLevels.Count);
            foreach (var level in register.totalLevels)
            {
                Assert.True(
                    Assets.Exists<Template>(GameScene.PathOf(level.levelInfo.sceneName)),
                    $"{level.ID}'s scene"
                );
                // The spawner puts up to three fighters in a group and must still find a free point.
                Assert.All(level.levelInfo.pointGroups, group => Assert.True(group.spawnPoints.Count >= 4));
                // The id in the table's row and the one in the map's own JSON must agree, or a
                // level would load another map's points.
                Assert.Equal((uint)level.ID, level.levelInfo.ID);
            }

            foreach (var cups in new[] { 0, 1500, 4000 })
            {
                Player.player.SetCupNum(cups);
                // Called after each rise in cups, because the draw takes only maps that are
                // already unlocked.
                register.TryToUnlockMap();
                var drawn = new HashSet<int>();
                for (var i = 0; i < 200; i++)
                {
                    var level = register.GetRandomPVPLevel()!;
                    // The lower bound is included and the upper one is not: a map whose cup is
                    // 1500 can be drawn at exactly 1500, one whose maxCup is 1500 cannot.
                    Assert.True(level.mode == 1 && level.cup <= cups && cups < level.maxCup, $"{level.ID} at {cups}");
                    drawn.Add(level.ID);
                }
                var open = register.totalLevels.Count(l => l.mode == 1 && l.cup <= cups && cups < l.maxCup);
                // The bounds above show that no wrong map is drawn; equal counts show that no open
                // map is left out.
                Assert.Equal(open, drawn.Count);
            }
            // A map's top cup count is no longer its own.
            Player.player.SetCupNum(register.totalLevels.Max(l => l.maxCup));
            Assert.Null(register.GetRandomPVPLevel());
        });

    [Fact]
    public void Maps_unlock_by_the_best_cups_once_each_with_a_notice_and_stay_unlocked_when_the_cups_fall() =>
        Scenario.Run(_ =>
        {
            var register = PVPController.Instance;
            var notices = PopWinCtrl.Instance;
            int[] Unlocked() => register.GetUnlockMaps().Select(map => map.ID).ToArray();
            // Counts only new-map notices, as other pop-ups may wait in the lobby's queue.
            int Notices() => notices.QueuedFor(WinName.PVPmainUI).Count(popup => popup == WinName.NewMapPopWin);

            // A new player has the open maps, without a notice; camp variants never unlock of their own.
            Assert.Equal([100002, 100003], Unlocked());
            Assert.Equal(0, Notices());

            // One match that crosses two steps of the track unlocks both maps at once.
            Player.player.SetCupNum(1300);
            register.TryToUnlockMap();
            Assert.Equal([100002, 100003, 100004, 100005], Unlocked());
            Assert.Equal(2, Notices());
            Assert.True(register.CheckMapUnlockWithRelieve(7) && !register.CheckMapUnlockWithRelieve(8));

            // Unlocked by the best cups, but entered by the cups now: 100005 asks 1200.
            Player.player.SetCupNum(700);
            // A second check at lower cups must neither lock a map again nor repeat a notice.
            register.TryToUnlockMap();
            Assert.Equal(2, Notices());
            Assert.Contains(100005, Unlocked());
            Assert.True(register.CheckPvPMapCanEnter(100004));
            Assert.False(register.CheckPvPMapCanEnter(100005));
            for (var i = 0; i < 100; i++)
                Assert.NotEqual(100005, register.GetRandomPVPLevel()!.ID);

            // The next start finds the rows and announces nothing again.
            var again = new HuntController();
            // A fresh controller set up over the same player data plays the part of a restart.
            again.Init(new AsyncLoadProcess());
            Assert.Equal(2, Notices());
            Assert.Equal(Unlocked(), again.GetUnlockMaps().Select(map => map.ID));
        });

    [Fact]
    public void The_choice_and_the_servers_closed_maps_limit_the_draw() =>
        Scenario.Run(_ =>
        {
            var register = PVPController.Instance;
            Player.player.SetCupNum(900);
            register.TryToUnlockMap();
            // Gathers the distinct maps of 300 draws. A draw that finds nothing gives null and
            // adds nothing, so an empty result means that no map could be drawn.
            int[] Drawn()
            {
                var seen = new HashSet<int>();
                for (var i = 0; i < 300; i++)
                    if (register.GetRandomPVPLevel() is { } map)
                        seen.Add(map.ID);
                return seen.Order().ToArray();
            }

            Preferences.SetString(ConstKey.PVPMapLevelSelect, "100004_");
            Assert.Equal([100004], Drawn());
            // A map chosen twice counts twice.
            Preferences.SetString(ConstKey.PVPMapLevelSelect, "100002_100002_100003_");
            // The repeated id stays in the list, giving 100002 two chances in three, though the
            // set of drawn maps still shows it once.
            Assert.Equal(3, register.GetCanRandomMap().Count);
            Assert.Equal([100002, 100003], Drawn());
            // A choice that names no unlocked map leaves nothing to draw.
            Preferences.SetString(ConstKey.PVPMapLevelSelect, "100007_");
            Assert.Empty(Drawn());

            // The choice is cleared first, so that only the server's list limits the next draw.
            Preferences.SetString(ConstKey.PVPMapLevelSelect, "");
            // A bare id closes the whole map, while "100004_1" closes only entry 1 of that map: it
            // can still be drawn and keeps entries 0 and 2.
            PVPServer.Instance.limitMapList.AddRange(["100003", "100004_1"]);
            Assert.Equal([100002, 100004], Drawn());
            Assert.False(register.CheckPvPMapCanEnter(100003));
            Assert.Equal([0, 2], register.GetOpenMapList(100004));
            // The row stays: the map comes back once the server stops closing it.
            PVPServer.Instance.limitMapList.Clear();
            Assert.Equal([100002, 100003, 100004], Drawn());
        });

    [Fact]
    public void A_chosen_map_gives_one_of_its_pair_and_a_camp_match_its_camp_variant() =>
        Scenario.Run(_ =>
        {
            var register = PVPController.Instance;
            foreach (
                var (asked, pair) in new[]
                {
                    (100004, new[] { 100002, 100004 }),
                    (100007, [100006, 100007]),
                    (1, [100003, 100005]),
                }
            )
            {
                var seen = new HashSet<int>();
                // Either map of the pair may be picked on each call, so forty calls are made to
                // see both.
                for (var i = 0; i < 40; i++)
                {
                    Assert.True(register.SetLevel(asked));
                    seen.Add(register.pvplevel!.ID);
                }
                Assert.Equal(pair, seen.Order());
            }

            // The camp variant need not be unlocked.
            Assert.True(register.SetLevel(100005));
            // Read before SetCampLevel replaces the level: the place must stay the same while the
            // mode becomes 2.
            var place = register.pvplevel!.map;
            register.SetCampLevel();
            Assert.Equal((place, 2), (register.pvplevel!.map, register.pvplevel.mode));

            // The first camp match of a session has no map chosen yet: it is drawn rather than refused.
            register.pvplevel = null;
            Player.player.SetCupNum(0);
            register.SetCampLevel();
            // The null-conditional turns a refused draw into a plain failed comparison with 2.
            Assert.Equal(2, register.pvplevel?.mode);
        });
}
