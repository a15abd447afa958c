/*
 * Plays the co-op defence through a scripted game and checks what a player would see: the
 * team-mates' names, faces, tags and kills, the skill button, the HUD's figures and the victory
 * banner. A battle test enters co-op first, because the role, the controllers and the HUD view are
 * looked up only after that. It then moves the game on by steps and waits, and compares the
 * battle's own state with the text and images on screen. The arrow test needs no battle and works
 * on a bare scene with a counting pool, while the banner and door pointer cases call static
 * functions directly.
 */
using FrameWork;
using FrameWork.Battle;
using FrameWork.Data;
using Game.Monster.AI;
using Windage.Dev;

namespace Windage.Game.Tests.Coop;

public class CoopMatesTests
{
    [Fact]
    public void Team_mates_bear_the_names_that_the_server_hands_out_not_a_new_players_default() =>
        Scenario.Run(game =>
        {
            game.EnterCoop();
            var names = new List<string>();
            var server = PVPServer.Instance;
            for (var i = 0; i < 20; i++)
            {
                // The co-op entry asks the server for names before each matching, as the arena's does.
                server.RequestAIName();
                game.WaitUntil(() => server.aiNames.Count >= 2, 10, "the server's names");
                GVEMatchSystem.Instance.MatchAI();
                // AddRange reads the names at once, before the next round's matching can change
                // gveMatchInfos, so the list gathers the squads of all twenty rounds.
                names.AddRange(GVEMatchSystem.Instance.gveMatchInfos.Select(mate => mate.name));
            }
            // The pattern is anchored at both ends: Sorvu with exactly eight digits after it
            // fails, and a longer name that merely contains it passes.
            Assert.All(names, name => Assert.DoesNotMatch("^Sorvu[0-9]{8}$", name));
        });

    // A team-mate's face was drawn from every head before its body was known: a man's face stood over a woman's figure.
    [Fact]
    public void Each_team_mate_wears_a_face_of_its_figures_sex()
    {
        // Both are kept outside the seed loop. One seed may bring no woman's figure, so the count
        // is judged over all six runs, and mismatches are collected so that a failure lists each
        // of them with its seed.
        var (figures, women) = (new List<string>(), 0);
        foreach (var seed in new[] { 1, 2, 3, 4, 5, 6 })
            Scenario.Run(
                game =>
                {
                    // The prepare window shows the squad before the bodies have come.
                    game.BeginCoop();
                    game.WaitFor(WinName.GVEPrepareUI, 60);
                    var squad = UIController
                        .Instance.View<GVEPrepareUI>(WinName.GVEPrepareUI)!
                        .playerContent.GetAllInChildren<GVETargetItem>(includeInactive: true);
                    // The first cell is left out so that the list lines up with gveMatchInfos:
                    // index 0 here is the squad's second cell. ToList takes the sprites now, since
                    // they are compared only after the battle has begun.
                    var before = squad.Skip(1).Select(cell => cell.iconImage.Sprite).ToList();
                    game.WaitUntil(() => game.HasCoopControl, 90, "the co-op battle to begin");
                    var portraits = DataMgr.Instance.GetSqlService<PortraitData>().tableList;
                    foreach (
                        var mate in game.Coop.GetCtrl<BattleGVEAIController>()!.defenderList.OfType<GVEAIDefender>()
                    )
                    {
                        var woman = mate.aiView!.AiTransformType == AITransformType.Lady;
                        // Works back from the sprite the team-mate wears to its portrait row,
                        // because the row is what tells a woman's face from a man's. No matching
                        // row gives null, which is reported below as "no face".
                        var face = portraits.Find(row =>
                            Assets.Find<Windage.Engine.UI.Sprite>("UI/jibie/" + row.icon) == mate.matchData!.icon
                        );
                        women += woman ? 1 : 0;
                        // The squad's board and the tag over the figure show one face.
                        var row = Windage
                            .Engine.Scenes.FindComponents<GVESmallRankItem>()
                            .Single(item => item.info?.role == mate);
                        var matched = mate.matchData!;
                        if (before[GVEMatchSystem.Instance.gveMatchInfos.IndexOf(matched)] != matched.icon)
                            figures.Add(
                                $"seed {seed}: the prepare window showed another face than the tag of {matched.name}"
                            );
                        if (row.iconImage.Sprite != mate.matchData!.icon)
                            figures.Add(
                                $"seed {seed}: the board shows another face than the tag of {mate.matchData.name}"
                            );
                        if (face is null || face.woman != woman)
                            figures.Add(
                                $"seed {seed}: {(woman ? "a woman" : "a man")} wears {face?.icon ?? "no face"}"
                            );
                    }
                },
                new() { Seed = seed }
            );

        // Without a woman's figure in any run, a rule that dealt only men's faces would pass
        // unnoticed.
        Assert.True(women > 0, "no team-mate of a woman's figure came");
        Assert.Empty(figures);
    }

    // A team-mate on the next stand had its tag two metres over its head, up in the corner among the HUD's panels.
    [Fact]
    public void Each_team_mates_tag_stands_just_over_its_head_near_and_far() =>
        Scenario.Run(game =>
        {
            game.EnterCoop();
            var eye = Player.player.role!.camera.environCamera.camera;
            var registry = game.Coop.GetCtrl<BattleGVEAIController>()!;
            var tags = Windage.Engine.Scenes.FindComponents<GVEDefenderIcon>().ToList();
            var gaps = new List<(float Metres, Vector2 Gap)>();
            foreach (var mate in registry.defenderList)
            {
                var head = mate.aiView!.GetHeadPoint().Position;
                // Beside the crosshair, to the left of the figure, as it stands at the edge of a turn.
                game.CoopAimAt(head + 0.35f * Vector3.Distance(head, eye.Transform.Position) * eye.Transform.Right);
                // The tag has to be placed again for the turned camera before its position is
                // read.
                game.Step();
                var tag = tags.Single(icon => icon.ai == mate);
                // Both positions are in UI coordinates, so the gap is how far the tag stands from
                // the head on screen, with a positive Y above it.
                gaps.Add(
                    (
                        Vector3.Distance(head, eye.Transform.Position),
                        tag.Rect.AnchoredPosition - UIUtility.Convert3DToUI(eye, head)
                    )
                );
            }

            Assert.All(
                gaps,
                gap =>
                    Assert.True(
                        gap.Gap.Y is > 8 and <= GVEDefenderIcon.MostAboveHead + 1 && MathF.Abs(gap.Gap.X) < 8,
                        $"the tag of a team-mate {gap.Metres:0.0} m away stands {gap.Gap} from its head"
                    )
            );
        });

    [Fact]
    public void Two_team_mates_of_other_roles_stand_beside_the_player_and_kill_monsters() =>
        Scenario.Run(game =>
        {
            var coop = game.EnterCoop();
            var registry = coop.GetCtrl<BattleGVEAIController>()!;
            var mates = registry.defenderList.Cast<GVEAIDefender>().ToList();
            var mine = CultivateSystem.Instance.magickaRoleSystem.CurrentSuitInfo.roleID;
            // Counts the different roles left once the player's own is removed. Two means that the
            // team-mates differ from the player and from each other; if either shared a role, the
            // count would be 1 or 0.
            Assert.Equal(2, mates.Select(mate => mate.matchData!.role).Where(role => role != mine).Distinct().Count());
            Assert.All(mates, mate => Assert.True(mate.aiView.Exists() && mate.IsComplete && mate.aiWeapon.IsComplete));

            var kills = new List<IRole?>();
            EventCenter.Register<IRole?, IRole, HitMaterial, IArrow?>(
                ConstKey.Event_GVE_OnAIDie,
                (killer, _, _, _) => kills.Add(killer)
            );
            // The event also reports kills with another killer or with none, so only those
            // credited to a GVEAIDefender count towards the three.
            game.WaitUntil(() => kills.Count(killer => killer is GVEAIDefender) >= 3, 120, "the team-mates' kills");
            // Their arrows go back to their pools: a long defence does not pile them up.
            game.StepSeconds(4);
            Assert.All(mates, mate => Assert.True(mate.aiWeapon.AIArrowContainer!.arrowPool.Count < 12));
        });
}

public class CoopArrowTests
{
    /// <summary>
    /// Takes the place of an arrow's real pool and only counts the returns, so a return made twice
    /// shows up as a number.
    /// </summary>
    private sealed class CountingPool : IArrowContainer
    {
        public int returned;

        public IRole? owner => null;

        public void RemoveAllArrow() { }

        public void ReturnArrow(IArrow arrow) => returned++;
    }

    [Fact]
    public void A_shots_late_return_leaves_its_arrow_alone_once_a_later_shot_has_taken_it() =>
        Scenario.RunBare(game =>
        {
            var pool = new CountingPool();
            var arrow = new Windage.Engine.SceneObject("arrow").Add(new NormalArrow());
            arrow.Container = pool;
            // The flight component sits on the arrow's own object and outlives a single shot. Each
            // Begin hands out a separate flight, and only the latest one may still land the arrow.
            var flights = arrow.Owner.GetOrAdd<DefenderArrowFlight>();
            var first = flights.Begin();
            first.Land(arrow);
            var second = flights.Begin();
            // The first shot's late return comes while the second flight is on.
            first.Land(arrow);
            // Three calls so far have given one return: the first landing counted, and its repeat
            // did nothing because the second flight had begun. The arrow must still be in flight,
            // or the late return would have ended the second shot.
            Assert.Equal((1, true), (pool.returned, flights.inFlight));
            second.Land(arrow);
            // Landing the same flight twice must also count once, so the total goes from 1 to 2
            // and not to 3.
            second.Land(arrow);
            Assert.Equal((2, false), (pool.returned, flights.inFlight));
        });
}

/// <summary>
/// The button and the percentage take turns. The button needs a full charge and no use under way,
/// which the PVPSkill buff marks; otherwise the percentage is shown, even when it reads 100%.
/// </summary>
public class CoopHudTests
{
    [Fact]
    public void The_skill_key_uses_the_role_skill_once_its_ring_is_full() =>
        Scenario.Run(game =>
        {
            game.EnterCoop();
            var skill = Player.player.role!.GetElement<GVESkillElementBase>()!;
            game.WaitUntil(() => skill.canUse, 120, "the skill to charge");
            Assert.True(game.IsShown("skillButton"));
            // The eagle goes for the monster under the crosshair.
            var eagle = Assert.IsAssignableFrom<GVESkillElementMarkable>(skill);
            // The condition does work as well as test: each poll aims again at the nearest monster
            // and steps once, since monsters move and the skill needs a step to pick its target.
            // With no monster about, it only steps.
            game.WaitUntil(
                () =>
                {
                    if (game.NearestMonster() is { } monster)
                        game.CoopAimAt(monster.aiView.GetHeadPoint().Position);
                    game.Step();
                    return eagle.aimTarget is not null;
                },
                60,
                "a monster under the crosshair"
            );
            game.Press(Windage.Engine.Key.Q);
            // The eagle flies, and the ring starts again from empty.
            game.StepSeconds(4);
            // The charge may already be filling again after four seconds, so the check asks for
            // less than half and not for zero.
            Assert.True(skill.currentProgress < 0.5f);
            Assert.False(game.IsShown("skillButton"));
            Assert.True(game.IsShown("progressText"));
        });

    // The heal's charge is spent only as the charm reaches the crystal, three seconds on: its button went on glowing
    // "ready" all that while, and took presses that did nothing.
    [Fact]
    public void Q_empties_the_ring_at_once_though_the_skill_spends_its_charge_at_the_end_of_its_use() =>
        Scenario.Run(game =>
        {
            game.EnterCoop();
            game.StepSeconds(3);
            var heal = game.GiveCoopSkill("GVESkillElement_AddHP");
            Assert.True(game.IsShown("skillButton"));

            game.Press(Windage.Engine.Key.Q);
            game.StepSeconds(0.3f);
            Assert.True(Player.player.role!.ContainBuff(BuffID.PVPSkill));
            // The charge is still full here, so canUse alone would keep the button lit; the buff
            // checked above is what tells that the skill is in use.
            Assert.True(heal.canUse);
            Assert.False(game.IsShown("skillButton"));
            Assert.Equal(LanguageController.Instance.Percent(0), game.TextOf("progressText"));

            // This brings the time since the press to 3.5 seconds, past the moment when the heal
            // spends its charge.
            game.StepSeconds(3.2f);
            Assert.False(Player.player.role!.ContainBuff(BuffID.PVPSkill));
            Assert.False(heal.canUse);
            Assert.False(game.IsShown("skillButton"));
            Assert.True(game.IsShown("progressText"));
        });

    // The knife's charge fills again while its blades are out, when a press begins nothing: the button comes once
    // they are put away.
    [Fact]
    public void A_skill_full_again_during_its_own_use_is_ready_only_once_that_use_is_over() =>
        Scenario.Run(game =>
        {
            game.EnterCoop();
            game.StepSeconds(3);
            var knife = Assert.IsType<GVESkillElement_Knife>(game.GiveCoopSkill("GVESkillElement_Knife"));
            var role = Player.player.role!;
            game.Press(Windage.Engine.Key.Q);
            game.StepSeconds(1.7f);
            // Fills the charge by hand while the blades are out, to reach the state of being full
            // and in use together.
            knife.OnAddCurrentValue(1, role);
            game.Step();
            Assert.True(knife.canUse);
            Assert.False(game.IsShown("skillButton"));
            Assert.Equal(LanguageController.Instance.Percent(100), game.TextOf("progressText"));

            // Makes all the knife's attacks, half a second apart, so that the use runs to its end
            // and the buff goes.
            for (var i = 0; i < knife.attackCount; i++)
            {
                knife.PlayerAttack();
                game.StepSeconds(0.5f);
            }
            game.StepSeconds(2);
            Assert.False(role.ContainBuff(BuffID.PVPSkill));
            Assert.True(game.IsShown("skillButton"));
        });
}

public class CoopHudNumberTests
{
    [Fact]
    public void The_hud_shows_monsters_left_score_and_crystal_as_a_player_reads_them() =>
        Scenario.Run(game =>
        {
            var coop = game.EnterCoop();
            // Team-mates' kills would otherwise change the count and score between setting a
            // figure and reading it.
            game.HoldTeamMatesFire();
            var hud = UIController.Instance.View<GVEHudUI>(WinName.GVEHUDUI)!;
            var goal = coop.gveLevel!.completeScore;

            // A count below zero must read as 0.
            hud.RefAICount(-1, false);
            Assert.Equal("0 left", game.TextOf("monsterNum"));
            // At twice the goal the score is written in full, while the bar stops at 1 and the
            // percentage at 100%.
            hud.ChangeSoulPercent(goal * 2);
            Assert.Equal(
                ((goal * 2).ToString(), 1f, "100%"),
                (game.TextOf("soulText"), hud.soulSlider.Value, game.TextOf("soulPercent"))
            );
            var crystal = coop.GetCtrl<BattleGVEAIController>()!.gveTarget!;
            // The percentage is cut and not rounded: 33.9 reads 33%, where rounding would give
            // 34%. The 33.5 below therefore gives the same text.
            hud.ChangeCrystalHp(crystal.MaxHp * 0.339f);
            Assert.Equal("33%", game.TextOf("crystalHPText"));
            // Blows that leave the percentage as it was write no new text.
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            hud.ChangeCrystalHp(crystal.MaxHp * 0.335f);
            // The tuple is evaluated from left to right, so the allocation is measured before
            // TextOf runs and TextOf's own memory is not counted.
            Assert.Equal(
                (0, "33%"),
                (GC.GetAllocatedBytesForCurrentThread() - allocated, game.TextOf("crystalHPText"))
            );
            hud.ChangeCrystalHp(crystal.MaxHp * 0.2f);
            Assert.Equal("20%", game.TextOf("crystalHPText"));

            // A second flash starts again from full white with its own hold.
            hud.SetFlash(0.1f, 2, 0.5f);
            game.StepSeconds(1.5f);
            hud.SetFlash(0.1f, 1, 0.5f);
            game.StepSeconds(0.9f);
            // This is 0.9 seconds into the second flash but 2.4 into the first. The later check
            // falls at 1.9 and 3.4 seconds, by when the white must be gone.
            Assert.Equal(1, hud.FlashImage.Alpha, 2);
            game.StepSeconds(1);
            Assert.Equal(0, hud.FlashImage.Alpha, 2);

            hud.RefAICount(3, true);
            Assert.True(game.IsShown("NextEnemy"));
            game.StepSeconds(3.2f);
            Assert.False(game.IsShown("NextEnemy"));

            // A defence won with no boss slain: the banner, without an empty list of names, and no warning left over.
            hud.RefAICount(3, true);
            coop.GameWin();
            game.Step();
            Assert.Equal(
                (true, false, false, false),
                (
                    game.IsShown("winObj"),
                    game.IsShown("victoryName"),
                    game.IsShown("NextEnemy"),
                    game.IsShown("fireContent")
                )
            );
        });

    [Fact]
    public void The_full_board_shows_each_members_souls_and_kills_as_they_stand_and_lets_go_of_them_when_closed() =>
        Scenario.Run(game =>
        {
            game.EnterCoop();
            game.HoldTeamMatesFire();
            var hud = UIController.Instance.View<GVEHudUI>(WinName.GVEHUDUI)!;
            var board = hud.Owner.GetInChildren<GVEDetailRank>(includeInactive: true)!;
            var scores = GVESmallRank.Scores();
            Assert.NotEmpty(scores);
            for (var i = 0; i < scores.Count; i++)
            {
                // Each member gets different figures, 100 and 7, 101 and 8 and so on, so a row
                // showing the wrong member is caught.
                scores[i].Score = 100 + i;
                scores[i].KillCount = 7 + i;
            }
            board.Refresh([]);
            var rows = board.rankItemContent.Children.Select(row => row.Owner.Get<GVEDetailRankItem>()!).ToList();
            Assert.Equal(
                scores.Select(score =>
                    ((100 + scores.IndexOf(score)).ToString(), (7 + scores.IndexOf(score)).ToString())
                ),
                rows.Take(scores.Count).Select(row => (row.soulText.Text, row.killText.Text))
            );

            // Figures that change follow; a row handed another member no longer hears the first one.
            scores[0].KillCount = 40;
            // No Refresh comes between the change and this check: the row has to hear of the new
            // figure itself.
            Assert.Equal("40", rows[0].killText.Text);
            rows[0].SetData(scores[^1]);
            scores[0].Score = 999;
            Assert.NotEqual("999", rows[0].soulText.Text);
        });

    /// <summary>
    /// The first name gets its own line and the rest follow on the next with nothing between them,
    /// so A, B and C give A, then BC. A lone name has no line break.
    /// </summary>
    [Theory]
    [InlineData(new string[0], "")]
    [InlineData(new[] { "A" }, "A")]
    [InlineData(new[] { "A", "B", "C" }, "A\nBC")]
    public void The_victory_banner_names_the_first_boss_killer_on_a_line_of_their_own(string[] killers, string shown) =>
        Assert.Equal(shown, GVEHudUI.KillerLines(killers));

    /// <summary>
    /// In order: diagonals that cross at (5, 5); parallel lines; segments that only share the end
    /// point (10, 10); and lines that would meet at (5, 5), beyond the first segment's end at (4,
    /// 4). Only the first counts as a crossing.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 10, 10, 0, 10, 10, 0, true, 5, 5)]
    [InlineData(0, 0, 10, 0, 0, 1, 10, 1, false, 0, 0)]
    [InlineData(0, 0, 10, 10, 10, 10, 20, 0, false, 0, 0)]
    [InlineData(0, 0, 4, 4, 0, 10, 10, 0, false, 0, 0)]
    public void The_door_pointer_crosses_the_frames_edge_only_strictly_inside_both_segments(
        float ax,
        float ay,
        float bx,
        float by,
        float cx,
        float cy,
        float dx,
        float dy,
        bool crosses,
        float px,
        float py
    )
    {
        var found = PointerIcon.TryGetIntersectPoint(
            new(ax, ay, 0),
            new(bx, by, 0),
            new(cx, cy, 0),
            new(dx, dy, 0),
            out var point
        );
        // The point is compared in the failing cases too, so it must come back as (0, 0) when
        // there is no crossing.
        Assert.Equal((crosses, px, py), (found, point.X, point.Y));
    }
}
