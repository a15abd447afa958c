using FrameWork;
using FrameWork.Battle;
using FrameWork.Data;
using Game.Monster.AI;
using Windage.Dev;
using Windage.Engine.Rendering;

namespace Windage.Game.Tests.Coop;

/// <summary>The co-op skills in a real defence, with its monsters placed where each case needs them.</summary>
public class CoopSkillBattleTests
{
    private static readonly Vector3 Far = new(500, 0, 500);

    // Enters a defence and waits for enough monsters; the ones not used are sent far off, so they count for nothing.
    private static List<AIBase> Monsters(GameDriver game, int count)
    {
        var registry = game.EnterCoop().GetCtrl<BattleGVEAIController>()!;
        List<AIBase> live = [];
        game.WaitUntil(
            () =>
            {
                HoldTeamMates(registry);
                foreach (var ai in registry.curAIList)
                    if (!ai.isDead && ai.aiView.Exists() && !live.Contains(ai))
                    {
                        live.Add(ai);
                        Park(ai, Far + new Vector3(live.Count * 50, 0, 0));
                    }
                return live.Count >= count;
            },
            90,
            $"{count} monsters"
        );
        return live.Take(count).ToList();
    }

    // The team-mates stand by, so that only the skill under test hurts the monsters.
    private static void HoldTeamMates(BattleGVEAIController registry)
    {
        foreach (var mate in registry.defenderList)
            mate.AiCtrl?.BehavCtrl?.PauseBehavior();
    }

    // Holds a monster where it is put, its tree stopped, so that distances stay as set.
    private static void Park(AIBase ai, Vector3 at) => CoopMonsterMoves.Hold(ai, at);

    // One monster held 15 m ahead of the player's eye, on its own ground.
    private static (AIBase Monster, Transform Eye, Vector3 Ahead) MonsterAhead(GameDriver game)
    {
        var monster = Monsters(game, 1)[0];
        var eye = Player.player.role!.camera!.environCamera!.camera!.Transform;
        var ahead = Vector3.Normalize(eye.Forward with { Y = 0 });
        Park(monster, (eye.Position + 15 * ahead) with { Y = monster.aiView.Transform.Position.Y });
        return (monster, eye, ahead);
    }

    // A monster ahead and the role's own skill, the eagle, charged at once, with the crosshair held over the monster.
    private static (AIBase Monster, Role Role, GVESkillElement_Eagle Eagle) EagleChargedAimedAbove(GameDriver game)
    {
        var (monster, eye, ahead) = MonsterAhead(game);
        var role = Player.player.role!;
        var eagle = Assert.IsType<GVESkillElement_Eagle>(game.CoopSkill);
        eagle.OnAddCurrentValue(1, role);
        game.CoopAimAt(eye.Position + 10 * ahead + 30 * Vector3.UnitY);
        game.Step();
        return (monster, role, eagle);
    }

    [Fact]
    public void A_full_markable_skill_marks_the_monster_under_the_crosshair_and_not_a_team_mate() =>
        Scenario.Run(game =>
        {
            var (monster, _, _) = MonsterAhead(game);
            var eagle = Assert.IsType<GVESkillElement_Eagle>(game.GiveCoopSkill("GVESkillElement_Eagle"));
            var mate = game.Coop.GetCtrl<BattleGVEAIController>()!.defenderList[0];
            // The HUD follows the skill given, full.
            var shown = Assert.Single(Windage.Engine.Scenes.FindComponents<GVESkillUI>());
            Assert.Same(eagle, shown.skill);
            Assert.False(shown.ProgressContent.IsActive);
            // Its button wears the skill's own icon, not the card drawn for every skill.
            Assert.NotNull(shown.fullImage.Sprite);
            Assert.Same(Assets.Find<Windage.Engine.UI.Sprite>("Icons/" + eagle.info.data.icon), shown.fullImage.Sprite);

            game.CoopAimAt(mate.aiView.GetChestPoint().Position);
            Assert.Null(eagle.aimTarget);
            game.AimAtCoopMonster();
            game.Step();
            Assert.Equal(monster, eagle.aimTarget);
            Assert.Contains(monster, eagle.eagleElement!.markedRoles);
        });

    [Fact]
    public void Q_with_no_monster_marked_says_to_mark_one_and_with_one_marked_lets_the_eagle_go() =>
        Scenario.Run(game =>
        {
            // The role's own skill, which its button shows.
            var (_, role, eagle) = EagleChargedAimedAbove(game);
            game.Press(Windage.Engine.Key.Q);
            game.Step();
            Assert.True(game.IsShown("ArrowBeBlockedTipGroup"));
            Assert.Equal(Menus.Text("coop.skill.aim"), game.TextOf("blockedTipText"));
            Assert.True(eagle.canUse);

            game.StepSeconds(1.5f);
            Assert.False(game.IsShown("ArrowBeBlockedTipGroup"));
            game.AimAtCoopMonster();
            game.Step();
            game.Press(Windage.Engine.Key.Q);
            game.Step();
            Assert.True(role.ContainBuff(BuffID.PVPSkill));
            Assert.False(game.IsShown("ArrowBeBlockedTipGroup"));
        });

    // A player who turns onto a monster and presses Q at once: the press came before the frame's marking, and was told
    // to aim at a monster first with one under the crosshair.
    [Fact]
    public void Q_pressed_as_the_crosshair_comes_onto_a_monster_marks_it_and_lets_the_eagle_go() =>
        Scenario.Run(game =>
        {
            var (monster, role, eagle) = EagleChargedAimedAbove(game);
            Assert.Null(eagle.aimTarget);

            // Turned and pressed between the same two frames.
            role.Transform.LookAt(monster.aiView.GetChestPoint().Position);
            var aim = game.Coop.GetCtrl<BattlePlayerCtrl>()!;
            aim.SetReferenceLine(role.Transform.EulerAngles, aim.ylimit, aim.xlimit);
            game.Press(Windage.Engine.Key.Q);
            game.Step();
            Assert.True(role.ContainBuff(BuffID.PVPSkill), "the eagle goes");
            Assert.False(game.IsShown("ArrowBeBlockedTipGroup"));
        });

    [Fact]
    public void The_splitting_arrow_marks_the_target_and_its_nearest_neighbours_and_hurts_each_once() =>
        Scenario.Run(game =>
        {
            var monsters = Monsters(game, 3);
            var centre = new Vector3(0, 0, 30);
            // The target, then neighbours at 3 and 16 metres; a group of at most two (2.9 truncated).
            float[] away = [0, 3, 16];
            for (var i = 0; i < monsters.Count; i++)
                Park(monsters[i], centre + new Vector3(away[i], 0, 0));
            var role = Player.player.role!;
            var info = new MagickaSkillInfo(new FrameWork.Data.MagickaSkillData { maxValue = 100 }, 1)
            {
                gveproperty1 = 2.9f,
                gveproperty2 = 75.8f,
            };
            var skill = new GVESkillElement_ArrowAttack(role, info)
            {
                battleGVEAIController = game.Coop.GetCtrl<BattleGVEAIController>(),
            };
            Assert.Equal((2, 75), (skill.maxAttackCount, skill.damage));
            var before = monsters.Select(ai => ai.hp).ToList();

            skill.SwitchTarget(monsters[0]);
            Assert.Equal(monsters.Take(2), skill.markedAIs.Select(member => member.ai));
            Assert.Equal(monsters.Take(2).ToHashSet<IRole>(), skill.eagleElement!.markedRoles);

            // Turning to another monster moves every mark to its group at once.
            skill.SwitchTarget(monsters[2]);
            Assert.Equal([monsters[2], monsters[1]], skill.markedAIs.Select(m => m.ai));
            Assert.Equal([monsters[2], monsters[1]], skill.eagleElement.markedRoles.Order(ByIndex(monsters)));

            skill.SwitchTarget(monsters[0]);
            var arrow = new SceneObject("arrow");
            arrow.Transform.Position = centre + new Vector3(0, 2, -10);
            skill.SplitArray(arrow);
            game.StepSeconds(1.2f);
            for (var i = 0; i < monsters.Count; i++)
                Assert.Equal(i < 2 ? before[i] - skill.damage : before[i], monsters[i].hp, 3);
            skill.Dispose();
        });

    private static Comparer<IRole> ByIndex(List<AIBase> order) =>
        Comparer<IRole>.Create((a, b) => order.IndexOf((AIBase)b).CompareTo(order.IndexOf((AIBase)a)));

    [Fact]
    public void The_arrow_rain_hurts_only_inside_its_reach_and_slows_those_it_leaves_alive() =>
        Scenario.Run(game =>
        {
            var monsters = Monsters(game, 3);
            var centre = new Vector3(0, 0, 30);
            Park(monsters[0], centre + new Vector3(5.9f, 0, 0));
            Park(monsters[1], centre + new Vector3(0, 0, 6));
            Park(monsters[2], centre + new Vector3(-1, 0, 0));
            var dying = monsters[2].hp;
            var rain = new SceneObject("rain").Add<GVESkillArrowRainItem>();
            rain.Transform.Position = centre;
            rain.Init(Player.player.role, 40, 0.33f, 3, 0.5f, 6);
            rain.aiCtrl = game.Coop.GetCtrl<BattleGVEAIController>();
            var before = monsters.Select(ai => ai.hp).ToList();
            monsters[2].Hurt(null, HitMaterial.Body, new DamageArrow(null, dying - 30));

            rain.Attack();

            Assert.Equal((before[0] - 40, before[1]), (monsters[0].hp, monsters[1].hp));
            Assert.True(monsters[2].isDead);
            var slow = monsters[0].GetElement<SpecialStateElement>()!;
            Assert.True(slow.ContentState(SpecialStateID.SlowSpeed));
            Assert.False(monsters[2].GetElement<SpecialStateElement>()!.ContentState(SpecialStateID.SlowSpeed));
            Assert.Equal(new Vector3(6, 1, 6), rain.Transform.LocalScale);
        });

    [Fact]
    public void The_sentinel_aims_at_the_nearest_monster_and_its_burst_spares_one_at_the_edge() =>
        Scenario.Run(game =>
        {
            var monsters = Monsters(game, 3);
            var sentinel = new SceneObject("sentinel").Add<GVESkillCrystalItem>();
            sentinel.Transform.Position = new Vector3(0, 13, 0);
            sentinel.Init(Player.player.role, 50, 1.5f, 10, 3);
            sentinel.aiCtrl = game.Coop.GetCtrl<BattleGVEAIController>();
            var impact = new Vector3(0, 0, 20);
            Park(monsters[0], impact);
            Park(monsters[1], impact + new Vector3(3, 0, 0));
            Park(monsters[2], impact + new Vector3(0, 0, 2.9f));
            var before = monsters.Select(ai => ai.hp).ToList();

            sentinel.OnBulletArrive(impact);

            Assert.Equal([before[0] - 50, before[1], before[2] - 50], monsters.Select(ai => ai.hp).ToList());
        });

    [Fact]
    public void The_blades_count_down_each_throw_and_the_fourth_press_does_nothing() =>
        Scenario.Run(game =>
        {
            game.EnterCoop();
            var knife = Assert.IsType<GVESkillElement_Knife>(game.GiveCoopSkill("GVESkillElement_Knife"));
            var role = Player.player.role!;
            List<(int, int)> counts = [];
            EventCenter.Register<int, int>(ConstKey.Event_GVE_PlayerKnifeCount, (left, all) => counts.Add((left, all)));

            knife.PlayerUseSkill();
            knife.PlayerAttack();
            game.StepSeconds(1.7f);
            Assert.True(role.ContainBuff(BuffID.GVEKnife));
            List<bool> swings = [];
            for (var i = 0; i < 4; i++)
            {
                swings.Add(knife.attackRight);
                knife.PlayerAttack();
                game.StepSeconds(0.5f);
            }

            Assert.Equal([(3, 3), (2, 3), (1, 3), (0, 3)], counts);
            Assert.Equal([true, false, true], swings.Take(3));
            Assert.Equal(3, knife.attackIndex);
            game.StepSeconds(2);
            Assert.False(role.ContainBuff(BuffID.GVEKnife));
            Assert.False(role.ContainBuff(BuffID.PVPSkill));
            Assert.False(knife.canUse);
        });

    // The knives' own button cannot be clicked by the mouse that aims, so it shows the button that throws them.
    [Fact]
    public void The_knives_out_show_and_take_the_left_button_while_the_mouse_aims() =>
        Scenario.Run(game =>
        {
            game.EnterCoop();
            var knife = Assert.IsType<GVESkillElement_Knife>(game.GiveCoopSkill("GVESkillElement_Knife"));
            List<int> left = [];
            EventCenter.Register<int, int>(ConstKey.Event_GVE_PlayerKnifeCount, (count, _) => left.Add(count));
            knife.PlayerUseSkill();
            knife.PlayerAttack();
            game.StepSeconds(1.7f);
            Assert.True(Windage.Engine.Input.IsCursorCaptured);
            Assert.True(game.IsShown("knifeContent/key"));

            game.Press(MouseButton.Left);
            game.StepSeconds(0.5f);
            Assert.Equal([3, 2], left);
        });

    [Fact]
    public void The_eagle_makes_its_dives_then_leaves_once_and_is_gone() =>
        Scenario.Run(game =>
        {
            var monsters = Monsters(game, 1);
            var target = monsters[0];
            Park(target, new Vector3(0, 0, 25));
            var before = target.hp;
            var leaves = 0;
            EventCenter.Register(ConstKey.Event_GVE_EagleLeave, () => leaves++);
            var eagle = Windage.Engine.Assets.Load<Template>(GVESkillElement_Eagle.EaglePath).Instantiate();
            eagle.Transform.Position = new Vector3(0, 6, 10);
            var flight = eagle.Get<GVESkillEagleAttack>()!;

            flight.EagleMark(target, Player.player.role, 3, 10, 1);
            game.WaitUntil(() => !eagle.Exists(), 40, "the eagle to be gone");

            Assert.Equal((1, before - 30), (leaves, target.hp));
        });

    // The eagle is let go from the arm two seconds after Q. A target killed meanwhile left it seeking only within its
    // reach of the arm, where no monster stands: it climbed straight out of the top of the view. It takes the next
    // monster where the marked one fell, or, with none there yet, circles over the place until one comes, even once
    // the fallen one has sunk away.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_eagle_whose_target_fell_before_it_left_the_arm_takes_the_next_where_it_fell(bool neighbour) =>
        Scenario.Run(game =>
        {
            var pair = Monsters(game, 2);
            var (monster, next) = (pair[0], pair[1]);
            var role = Player.player.role!;
            var eye = role.camera!.environCamera!.camera!.Transform;
            var ahead = Vector3.Normalize(eye.Forward with { Y = 0 });
            Park(monster, (eye.Position + 15 * ahead) with { Y = monster.aiView.Transform.Position.Y });
            var eagle = Assert.IsType<GVESkillElement_Eagle>(game.CoopSkill);
            eagle.OnAddCurrentValue(1, role);
            var fellAt = monster.aiView.Transform.Position;
            var aside = Vector3.Cross(Vector3.UnitY, Vector3.Normalize(fellAt - role.Transform.Position));
            Park(next, fellAt + (neighbour ? 2 : 12) * aside);
            var before = next.hp;
            game.AimAtCoopMonster();
            game.Step();
            game.Press(Windage.Engine.Key.Q);
            game.StepSeconds(1);
            Assert.True(eagle.eagle.Exists());
            monster.Hurt(role, HitMaterial.Body, new DamageArrow(role, 1e9f));
            Assert.True(monster.isDead);
            if (!neighbour)
                BattleController.Instance!.GetCtrl<BattleGVEAIController>()!.RemoveAI(monster);

            game.StepSeconds(1.6f);
            var flight = eagle.eagle!.Get<GVESkillEagleAttack>()!;
            Assert.False(flight.isOnExit, "the eagle flew off");
            Assert.True(Vector3.Distance(flight.Transform.Position, fellAt) < 4, "the eagle looks where the mark fell");
            if (neighbour)
                Assert.Same(next, flight.targetAI);
            else
            {
                game.StepSeconds(4);
                Assert.Null(flight.targetAI);
                Assert.True(Vector3.Distance(flight.eagle!.Position, fellAt) < 8, "the eagle circles over the place");
                Park(next, fellAt + 2 * aside);
            }
            game.WaitUntil(() => next.hp < before, 15, "the eagle to dive at the next monster");
            Assert.Same(next, flight.targetAI);
        });

    // Its circle round the target stood about 5 m from the head whatever the player's eye: over a target a few metres
    // off, the bird swept past the eye with its wings across the top of the view at every turn. Once off the glove,
    // it keeps clear of the eye to its exit, and never looms larger than it sat on the glove, near target or far.
    [Theory]
    [InlineData(3f)]
    [InlineData(6f)]
    [InlineData(9f)]
    [InlineData(15f)]
    [InlineData(30f)]
    public void The_eagle_circling_its_target_keeps_clear_of_the_eye(float ahead) =>
        Scenario.Run(game =>
        {
            var (monster, eye, forward) = MonsterAhead(game);
            Park(monster, (eye.Position + ahead * forward) with { Y = monster.aiView.Transform.Position.Y });
            monster.hp = monster.MaxHp = 1e9f;
            var eagle = Assert.IsType<GVESkillElement_Eagle>(game.CoopSkill);
            eagle.OnAddCurrentValue(1, Player.player.role!);
            game.AimAtCoopMonster();
            game.Step();
            game.Press(Windage.Engine.Key.Q);
            GVESkillEagleAttack? flight = null;
            game.WaitUntil(
                () =>
                    (flight = eagle.eagle.Exists() ? eagle.eagle!.Get<GVESkillEagleAttack>() : null)
                        is { afterAttack: true },
                5,
                "the eagle to be let go"
            );
            var bird = flight!.eagle!;
            // Measured from the end of the first dive, the one out of the glove, to its exit; the strikes pass
            // through the head, which may itself be nearer.
            var (circled, nearest, nearestHead) = (false, float.MaxValue, float.MaxValue);
            for (var frame = 0; frame < 1200 && flight.Exists(); frame++)
            {
                game.Step();
                if (!flight.Exists())
                    break;
                circled |= flight is { isOnAttack: false, currentAttackNumber: > 0 };
                if (!circled)
                    continue;
                nearest = Math.Min(nearest, Vector3.Distance(eye.Position, bird.Position));
                nearestHead = Math.Min(nearestHead, Vector3.Distance(eye.Position, flight.Transform.Position));
            }

            Assert.True(circled, "the bird circled");
            Assert.False(flight.Exists(), "the bird flew off");
            Assert.True(
                nearest >= Math.Min(6, nearestHead) - 0.3f,
                $"the bird came within {nearest:0.00} m of the eye, its target {nearestHead:0.00} m off"
            );
        });

    // Let go a hand's breadth from the eye, the bird took its flying size there, filling the view, and its streak,
    // laid that near, crossed the whole view as a white bar for as long as a streak lasts.
    [Fact]
    public void The_eagle_let_go_from_the_arm_neither_fills_the_view_nor_streaks_across_it() =>
        Scenario.Run(game =>
        {
            var (_, _, eagle) = EagleChargedAimedAbove(game);
            game.AimAtCoopMonster();
            game.Step();
            game.Press(Windage.Engine.Key.Q);
            var eye = Player.player.role!.camera!.environCamera!.camera!.Transform;
            float Looms(Transform bird) => bird.WorldScale.X / Vector3.Distance(eye.Position, bird.Position);
            GVESkillEagleAttack? flight = null;
            var onTheArm = 0f;
            game.WaitUntil(
                () =>
                {
                    flight = eagle.eagle.Exists() ? eagle.eagle!.Get<GVESkillEagleAttack>() : null;
                    if (flight is { afterAttack: false, eagle: { } perched })
                        onTheArm = Looms(perched);
                    return flight is { afterAttack: true };
                },
                5,
                "the eagle to be let go"
            );
            var bird = flight!.eagle!;
            var streak = flight.Owner.GetInChildren<TrailRenderer>()!;
            var (looms, nearestStreak, streaked) = (0f, float.MaxValue, false);
            for (var frame = 0; frame < 60 && flight.Exists(); frame++)
            {
                game.Step();
                looms = Math.Max(looms, Looms(bird));
                if (!streak.Emitting)
                    continue;
                streaked = true;
                var box = streak.Bounds;
                nearestStreak = Math.Min(
                    nearestStreak,
                    Vector3.Distance(eye.Position, Vector3.Clamp(eye.Position, box.Min, box.Max))
                );
            }

            Assert.True(onTheArm > 0, "the bird waited on the arm");
            Assert.True(looms <= 1.5f * onTheArm, $"the bird loomed {looms / onTheArm:0.0} times its size on the arm");
            Assert.True(streaked, "the streak follows the flight");
            Assert.True(nearestStreak >= 3, $"the streak came within {nearestStreak:0.00} m of the eye");
        });

    [Fact]
    public void A_thrown_blade_bursts_on_the_monster_in_its_path_however_fast_it_flies() =>
        Scenario.Run(game =>
        {
            var monster = Monsters(game, 1)[0];
            var eye = Player.player.role!.camera!.environCamera!.camera!.Transform;
            var ahead = Vector3.Normalize(eye.Forward with { Y = 0 });
            Park(monster, (eye.Position + 16 * ahead) with { Y = monster.aiView.Transform.Position.Y });
            var knife = Assert.IsType<GVESkillElement_Knife>(game.GiveCoopSkill("GVESkillElement_Knife"));
            game.CoopAimAt(monster.aiView.GetChestPoint().Position);
            var before = monster.hp;

            knife.PlayerUseSkill();
            game.StepSeconds(1.7f);
            knife.PlayerAttack();
            game.StepSeconds(1);

            Assert.Equal(Math.Max(0, before - knife.damage), monster.hp);
        });

    [Fact]
    public void A_team_mate_with_the_knife_throws_all_its_blades_at_a_monster_in_sight_then_takes_up_its_bow_again() =>
        Scenario.Run(game =>
        {
            var monster = Monsters(game, 1)[0];
            var registry = BattleController.Instance!.GetCtrl<BattleGVEAIController>()!;
            var mate = (GVEAIDefender)registry.defenderList[0];
            var stand = mate.aiView.Transform;
            var ahead = Vector3.Normalize(stand.Forward with { Y = 0 });
            Park(monster, (stand.Position + 8 * ahead) with { Y = monster.aiView.Transform.Position.Y });
            var row = DataMgr
                .Instance.GetSqlService<MagickaSkillData>()
                .Where(skill => skill.element == "GVESkillElement_Knife")!;
            var knife = Assert.IsType<GVESkillElement_Knife>(GVESkills.Create(mate, new MagickaSkillInfo(row, 1)));
            mate.elements.Add(knife);

            knife.NPCUseSkill();
            game.WaitUntil(() => knife.attackIndex >= knife.attackCount, 10, "the team-mate's throws");
            game.StepSeconds(1);

            Assert.Equal(BehaviorName.Model_GVE_Defender_Attack_Bow, mate.AiCtrl.BehavCtrl!.BtInfo!.BtName);
            Assert.False(knife.isUsingSkill);
        });
}
