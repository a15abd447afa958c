using FrameWork;
using Windage.Dev;
using Windage.Engine.Rendering;
using Windage.Engine.UI;

namespace Windage.Game.Tests.Coop;

/// <summary>Where the player's own bow, and what the skills put in the hands, stand on the screen in a defence.</summary>
public sealed class CoopBowViewTests
{
    // The monsters walk in at the height of the eye and mostly pass left of the crosshair, on to the crystal; a door
    // that they come out of stood under the limb of a bow held at rest as it is drawn, a few degrees' turn away.
    private static readonly (float Left, float Right, float Top, float Bottom) Lane = (0.14f, 0.5f, 0.35f, 0.6f);

    // All of the view but its lower left corner, where the eagle waits on the glove.
    private static readonly (float Left, float Right, float Top, float Bottom) Perch = (0.4f, 1f, 0f, 1f);

    // The view's middle and what is under it, right of the bow's place at rest at the left edge.
    private static readonly (float Left, float Right, float Top, float Bottom) Middle = (0.3f, 0.75f, 0.3f, 1f);

    [Fact]
    public void The_bow_leaves_the_lane_left_of_the_crosshair_clear_at_rest_and_drawn() =>
        Scenario.Run(game =>
        {
            game.EnterCoop();
            game.StepSeconds(1);
            Clear(PartsIn(Lane, "at rest"));
            Clear(PartsIn(Middle, "at rest"));

            game.Devices.ButtonDown(MouseButton.Left);
            game.StepSeconds(1.2f);
            Assert.True(Player.player.role!.GetBuff(BuffID.Draw) is not null, "the bow is drawn");
            Clear(PartsIn(Lane, "drawn"));
            game.Devices.ButtonUp(MouseButton.Left);
        });

    // The bow came up at the battle's start, and went down and up again round a skill, through the middle of the view:
    // its riser low in the centre and its string running up past the crosshair, for the half second of each clip.
    [Theory]
    [InlineData(RoleAnimType.TakeOutWeapon)]
    [InlineData(RoleAnimType.PutDown)]
    public void The_bow_is_taken_out_and_put_down_below_the_view_and_never_through_its_middle(RoleAnimType clip) =>
        Scenario.Run(game =>
        {
            game.EnterCoop();
            game.StepSeconds(1);
            var arms = Player.player.role!.weapon!.animatorCtrl!;

            arms.Play(clip, "0", true);
            var parts = new List<string>();
            for (var frame = 0; frame < GameDriver.FramesPerSecond * 0.7f; frame++)
            {
                game.Step();
                parts.AddRange(PartsIn(Middle, $"{clip} frame {frame}"));
            }

            Clear([.. parts.Take(6)]);
        });

    [Fact]
    public void The_bow_goes_down_and_comes_back_beside_the_view_round_a_skill() =>
        Scenario.Run(game =>
        {
            game.EnterCoop();
            game.WaitUntil(() => game.NearestMonster() is not null, 30, "a monster to mark");
            game.GiveCoopSkill(nameof(GVESkillElement_Eagle));
            game.AimAtCoopMonster();
            var skill = game.CoopSkill!;
            skill.PlayerUseSkill();
            var parts = new List<string>();
            for (var frame = 0; frame < GameDriver.FramesPerSecond * 4; frame++)
            {
                game.Step();
                parts.AddRange(PartsIn(Middle, $"frame {frame}"));
            }

            Assert.False(skill.canUse, "the skill was used");
            Clear([.. parts.Take(6)]);
        });

    // The eagle on the glove spread its wings over the lower half of the view for the two seconds before it was let go.
    [Fact]
    public void The_eagle_waits_on_the_glove_low_on_the_left_and_leaves_the_view_clear() =>
        Scenario.Run(game =>
        {
            game.EnterCoop();
            game.WaitUntil(() => game.NearestMonster() is not null, 30, "a monster to mark");
            var skill = (GVESkillElement_Eagle)game.GiveCoopSkill(nameof(GVESkillElement_Eagle));
            game.AimAtCoopMonster();
            skill.PlayerUseSkill();
            game.StepSeconds(0.7f);
            var perched = skill.eagle!;
            var parts = new List<string>();
            for (var frame = 0; frame < GameDriver.FramesPerSecond * 1.8f; frame++)
            {
                game.Step();
                Assert.True(perched.Transform.Parent is not null, "the eagle is still on the glove");
                parts.AddRange(PartsIn(Perch, $"frame {frame}", perched));
            }

            Clear([.. parts.Take(6)]);
        });

    // The arrow skills showed their bow upright before the eye, edge on (a bare line with the string beside it), while
    // the hands that should hold it stayed below the view.
    [Theory]
    [InlineData(nameof(GVESkillElement_ArrowAttack))]
    [InlineData(nameof(GVESkillElement_ArrowRain))]
    public void The_skill_bow_is_held_in_both_hands_in_sight_and_shows_its_curve(string element) =>
        Scenario.Run(game =>
        {
            game.EnterCoop();
            game.WaitUntil(() => game.NearestMonster() is not null, 30, "a monster to mark");
            game.GiveCoopSkill(element);
            game.AimAtCoopMonster();
            game.CoopSkill!.PlayerUseSkill();
            game.StepSeconds(1.2f);

            var role = Player.player.role!;
            var eye = role.camera.playerCamera.camera;
            var bow = role.GVE_ArrowRainBow!;
            Assert.True(bow.IsActive, "the skill bow is out");
            var grip = bow.Transform.Position;
            foreach (var hand in (string[])["L Palm", "R Palm"])
                Assert.True(Vector3.Distance(InSight(hand), grip) < 0.2f, $"{hand} is away from the grip");
            // The limbs bend in the bow's own plane: the eye must see that plane at a slant to see their curve.
            var limbs = bow.Transform.Children[0];
            var slant = MathF.Asin(
                MathF.Abs(Vector3.Dot(Vector3.Normalize(grip - eye.Transform.Position), limbs.Right))
            );
            Assert.True(slant > MathF.PI / 9, $"the bow is seen {slant * 180 / MathF.PI:0} degrees off edge on");
        });

    // The blade stood large at the lower right, held by nothing.
    [Fact]
    public void The_blade_is_drawn_in_the_right_hand_in_sight() =>
        Scenario.Run(game =>
        {
            game.EnterCoop();
            game.StepSeconds(1);
            game.GiveCoopSkill(nameof(GVESkillElement_Knife));
            game.CoopSkill!.PlayerUseSkill();
            game.StepSeconds(1.7f);

            var blade = Player.player.role!.GVE_Knife!;
            Assert.True(blade.IsActive, "the blade is out");
            Assert.True(
                Vector3.Distance(InSight("R Palm"), blade.Transform.Position) < 0.05f,
                "the blade is in the hand"
            );
        });

    // The skill crystal was made below the view at its left edge and thrown up through the souls panel and the squad's
    // board, where its streak stood for half a second; then, held right of the crosshair and thrown straight up, it
    // flashed through the crystal's panel. In a wave that ends on the clock, whose time left shows below the monsters
    // left, the top of the view has the least room.
    [Theory]
    [InlineData(960, 540)]
    [InlineData(1600, 900)]
    public void The_skill_crystal_is_seen_in_the_hand_and_thrown_up_clear_of_the_panels_at_the_top(
        int width,
        int height
    ) =>
        Scenario.Run(
            game =>
            {
                var coop = game.EnterCoop();
                game.HoldTeamMatesFire();
                var waves = coop.gveLevel!.gveLevelInfo!.nodeInfos;
                Assert.True(waves[1].Has(NodeEndCondition.TimeEnd));
                coop.OnNextEvent(waves[1]);
                game.StepSeconds(1);
                var skill = (GVESkillElement_Crystal)game.GiveCoopSkill(nameof(GVESkillElement_Crystal));
                var panels = Panels(game, TopPanels);
                skill.PlayerUseSkill();
                game.StepSeconds(1.5f);
                var crystal = skill.skillItem!.Owner;
                var seen = Player.player.role!.camera.playerCamera.camera.WorldToScreenPoint(
                    crystal.Transform.Position
                );
                Assert.True(
                    seen.Z > 0 && seen.X > 0 && seen.X < Screen.Size.X && seen.Y > 0 && seen.Y < Screen.Size.Y,
                    "the crystal is seen in the hand"
                );

                // It is thrown 1.9 s after the press; its streak runs back along where it has just been.
                game.StepSeconds(0.4f);
                var (over, inView) = (new List<string>(), 0);
                var flown = new List<(Vector3 At, int Frame)> { (crystal.Transform.Position, -1) };
                for (var frame = 0; frame < GameDriver.FramesPerSecond; frame++)
                {
                    game.Step();
                    flown.Add((crystal.Transform.Position, frame));
                    foreach (var (name, box) in panels)
                        over.AddRange(PartsIn(box, $"frame {frame}, {name}", crystal));
                    var streak = crystal.GetAllInChildren<TrailRenderer>().Where(trail => trail.IsActiveAndEnabled);
                    var lasting =
                        streak.Select(trail => trail.Life).DefaultIfEmpty(-1).Max() * GameDriver.FramesPerSecond;
                    var wake = flown.Where(at => at.Frame >= frame - lasting - 1).Select(at => at.At).ToList();
                    foreach (var (name, box) in panels)
                        if (lasting >= 0 && AlongIn(box, wake))
                            over.Add($"frame {frame}: its streak, {name}");
                    if (PartsIn(Whole, $"frame {frame}", crystal).Count > 0 || lasting >= 0 && AlongIn(Whole, wake))
                        inView++;
                }

                Clear([.. over.Take(6)]);
                Assert.True(
                    inView < GameDriver.FramesPerSecond / 4,
                    $"in view for {inView} frames of the second after"
                );
            },
            new DriverOptions { ScreenSize = (width, height) }
        );

    // The left swing of the knife skill's blade brought the wrist in under the reload button.
    [Theory]
    [InlineData(960, 540)]
    [InlineData(1600, 900)]
    public void The_blade_and_its_hand_keep_off_the_controls_at_the_lower_right_through_every_throw(
        int width,
        int height
    ) =>
        Scenario.Run(
            game =>
            {
                game.EnterCoop();
                game.StepSeconds(1);
                var skill = (GVESkillElement_Knife)game.GiveCoopSkill(nameof(GVESkillElement_Knife));
                skill.PlayerUseSkill();
                game.StepSeconds(1.7f);
                var panels = Panels(game, LowerRightPanels);
                var blade = Player.player.role!.GVE_Knife!;
                var over = new List<string>();
                for (var frame = 0; blade.ActiveSelf; frame++)
                {
                    Assert.True(frame < GameDriver.FramesPerSecond * 5, "the blade is put away after its throws");
                    if (frame % (GameDriver.FramesPerSecond / 2) == 0)
                        skill.PlayerAttack();
                    game.Step();
                    foreach (var (name, box) in panels)
                        over.AddRange(PartsIn(box, $"frame {frame}, {name}"));
                }

                Assert.Equal(skill.attackCount, skill.attackIndex);
                Clear([.. over.Take(6)]);
            },
            new DriverOptions { ScreenSize = (width, height) }
        );

    // The arms took their own controller back a frame before the clip that brings the bow up from below began, and for
    // that frame the bow stood at rest at the view's left edge, over the souls panel and the squad's board.
    [Theory]
    [InlineData(nameof(GVESkillElement_Crystal))]
    [InlineData(nameof(GVESkillElement_Knife))]
    public void The_bow_comes_back_from_below_the_view_after_a_skill(string element) =>
        Scenario.Run(game =>
        {
            game.EnterCoop();
            game.StepSeconds(1);
            var skill = game.GiveCoopSkill(element);
            skill.PlayerUseSkill();
            var bow = Player.player.role!.weapon!.Owner;
            game.WaitUntil(() => !bow.ActiveSelf, 3, "the bow put away");
            var (shown, back) = (new List<string>(), 0);
            for (var frame = 0; back < 3; frame++)
            {
                Assert.True(frame < GameDriver.FramesPerSecond * 6, "the bow comes back");
                if (skill is GVESkillElement_Knife { canAttack: true } knife)
                    knife.PlayerAttack();
                game.Step();
                if (!bow.ActiveSelf)
                    continue;
                shown.AddRange(PartsIn(Whole, $"frame {back} of the bow back"));
                back++;
            }

            Clear([.. shown.Take(6)]);
        });

    private static readonly string[] TopPanels =
    [
        "GVEHUDUI/souls",
        "GVEHUDUI/detailButton",
        "GVEHUDUI/crystal",
        "GVEHUDUI/monsters",
        "GVEHUDUI/waveClock/face",
        "GVEHUDUI/squadRanks/rankContent",
    ];

    private static readonly string[] LowerRightPanels =
    [
        "SkillContent/ProgressContent",
        "knifeContent/attackBtn",
        "BulletNumber_Cus/counter",
        "BulletNumber_Cus/reload",
    ];

    // The share of the screen that each shown panel of the HUD covers, from the top left.
    private static List<(string Name, (float Left, float Right, float Top, float Bottom) Box)> Panels(
        GameDriver game,
        string[] paths
    )
    {
        var found = new List<(string, (float, float, float, float))>();
        foreach (var path in paths)
        {
            var rect = game.Node(path).Rect().ScreenRect;
            var (width, height) = (Screen.Size.X, Screen.Size.Y);
            found.Add(
                (path, (rect.Min.X / width, rect.Max.X / width, 1 - rect.Max.Y / height, 1 - rect.Min.Y / height))
            );
        }
        return found;
    }

    private static readonly (float Left, float Right, float Top, float Bottom) Whole = (0f, 1f, 0f, 1f);

    // Whether a line through points in the world passes through the box on the screen.
    private static bool AlongIn((float Left, float Right, float Top, float Bottom) box, List<Vector3> points)
    {
        var eye = Player.player.role!.camera.playerCamera.camera;
        for (var segment = 0; segment + 1 < points.Count; segment++)
        for (var step = 0; step <= 20; step++)
        {
            var seen = eye.WorldToScreenPoint(Vector3.Lerp(points[segment], points[segment + 1], step / 20f));
            var (x, y) = (seen.X / Screen.Size.X, 1 - seen.Y / Screen.Size.Y);
            if (seen.Z > 0 && x > box.Left && x < box.Right && y > box.Top && y < box.Bottom)
                return true;
        }
        return false;
    }

    // Where a palm of the arms is, failing unless the player sees it.
    private static Vector3 InSight(string hand)
    {
        var role = Player.player.role!;
        var palm = Windage.Engine.Animation.NodeSearch.Find(role.viewMode!, hand)!.Position;
        var seen = role.camera.playerCamera.camera.WorldToScreenPoint(palm);
        var (x, y) = (seen.X / Screen.Size.X, 1 - seen.Y / Screen.Size.Y);
        Assert.True(seen.Z > 0 && x is > 0 and < 1 && y is > 0 and < 1, $"{hand} at {x:0.00}, {y:0.00}");
        return palm;
    }

    private static void Clear(List<string> parts) => Assert.True(parts.Count == 0, string.Join("\n", parts));

    // The share of each drawn part of the bow and arms that lands in the box, sampled over its triangles.
    private static List<string> PartsIn(
        (float Left, float Right, float Top, float Bottom) box,
        string moment,
        SceneObject? of = null
    )
    {
        var role = Player.player.role!;
        var eye = role.camera.playerCamera.camera;
        var size = Screen.Size;
        var found = new List<string>();
        var parts = (of ?? role.viewMode!.Owner)
            .GetAllInChildren<MeshRenderer>()
            .Where(part => part.IsActiveAndEnabled);
        foreach (var part in parts)
        {
            if (part.Mesh is not { } mesh)
                continue;
            var posed = mesh.Copy();
            var points = part.BakePose(posed, Matrix4x4.Identity)
                ? posed.Vertices.Select(vertex => vertex.Position).ToArray()
                : [.. mesh.Vertices.Select(vertex => Vector3.Transform(vertex.Position, part.Transform.WorldMatrix))];
            var (inside, all) = (0, 0);
            var corners = mesh.Indices;
            for (var t = 0; t + 2 < corners.Length; t += 3)
            for (var a = 0; a <= 4; a++)
            for (var b = 0; a + b <= 4; b++)
            {
                var (u, v) = (a / 4f, b / 4f);
                var at = points[corners[t]] * (1 - u - v) + points[corners[t + 1]] * u + points[corners[t + 2]] * v;
                var seen = eye.WorldToScreenPoint(at);
                if (seen.Z <= 0)
                    continue;
                all++;
                var (x, y) = (seen.X / size.X, 1 - seen.Y / size.Y);
                if (x > box.Left && x < box.Right && y > box.Top && y < box.Bottom)
                    inside++;
            }
            if (inside > 0)
                found.Add($"{moment}: {part.Owner.Transform.Path}, {inside} of {all} points");
        }
        return found;
    }
}
