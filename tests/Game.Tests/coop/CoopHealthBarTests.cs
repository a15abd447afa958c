using System.Runtime.InteropServices;
using FrameWork;
using FrameWork.Battle;
using Game.Monster.AI;
using Windage.Dev;
using Windage.Engine;

namespace Windage.Game.Tests.Coop;

public sealed class CoopHealthBarTests
{
    private static readonly Vector2 Parked = new(0, -10000);

    // The last level's waves bring every kind, bosses among them.
    private const int LastLevel = 3005;

    // The shield's bar, shown while the crystal is shielded, ran across the foot of the crystal's name and its health.
    [Fact]
    public void The_crystals_shield_bar_stands_clear_of_its_words() =>
        Scenario.Run(game =>
        {
            game.EnterCoop();
            game.GiveCoopSkill("GVESkillElement_Shield");
            game.CoopSkill!.PlayerUseSkill();
            var hud = UIController.Instance.View<GVEHudUI>(WinName.GVEHUDUI)!;
            game.WaitUntil(() => hud.ShieldSlider.Owner.IsActive, 10, "the shield's bar");
            game.Step(2);
            var audit = new TextAudit("English");
            audit.Look("shield");
            var covered = audit
                .Findings.Where(found =>
                    found.Kind == AuditKind.Covered
                    && found.Path.Contains("GVEHUDUI(Clone)/crystal/", StringComparison.Ordinal)
                )
                .Select(found => $"{found.Subject} {found.Detail}");
            Assert.Empty(covered);
        });

    [Fact]
    public void A_monsters_bar_shows_only_while_the_player_can_see_it_past_the_crystal_and_over_the_ground() =>
        Scenario.Run(game =>
        {
            var coop = game.EnterCoop();
            game.HoldTeamMatesFire();
            game.WaitUntil(() => game.NearestMonster() is not null, 20, "a monster in the field");
            var monster = (GVEAIBase)game.NearestMonster()!;
            monster.AiCtrl?.BehavCtrl?.StopBehavior();
            var eye = HudWorld.Eye!.Transform.Position;
            var crystal = coop.GetCtrl<BattleGVEAIController>()!.gveTarget!.targetView!.Transform.Position;
            var behind = Vector3.Normalize((crystal - eye) with { Y = 0 });
            var aside = new Vector3(behind.Z, 0, -behind.X);
            var bar = BarOf(game, monster);

            // Far behind the crystal, on the line from the eye through it; then as far, but off to the side; then
            // beneath the ground, as a body not yet risen.
            foreach (
                var (spot, seen) in new[]
                {
                    ((eye + 60 * behind) with { Y = 0 }, false),
                    ((eye + 60 * Vector3.Normalize(behind + 0.4f * aside)) with { Y = 0 }, true),
                    ((eye + 30 * Vector3.Normalize(behind + 0.4f * aside)) with { Y = -6 }, false),
                }
            )
            {
                monster.AiCtrl?.MoveCtrl?.navMeshAgent?.Warp(spot);
                monster.aiView.Transform.Position = spot;
                game.CoopAimAt(monster.aiView.GetChestPoint().Position);
                game.StepSeconds(0.3f);
                Assert.True(bar.Owner.IsActive);
                Assert.Equal(seen, bar.Rect.AnchoredPosition != Parked);
            }
        });

    // Hounds side by side at the crystal merged their bars into one strip, each bar touching the next.
    [Fact]
    public void Monsters_bunched_side_by_side_show_a_bar_each_apart_from_the_others() =>
        Scenario.Run(game =>
        {
            game.EnterCoop();
            game.HoldTeamMatesFire();
            var eye = HudWorld.Eye!.Transform;
            var ahead = Vector3.Normalize(eye.Forward with { Y = 0 });
            var side = new Vector3(ahead.Z, 0, -ahead.X);
            var pack = new List<GVEAIBase>();
            for (var i = 0; i < 4; i++)
            {
                var hound = game.Summon(AISubType.Felhunter, 1, 1);
                game.Step(2);
                CoopMonsterMoves.Hold(hound, (eye.Position + 12 * ahead + (i - 1.5f) * 0.8f * side) with { Y = 0 });
                pack.Add(hound);
            }
            game.CoopAimAt(pack[0].aiView.GetChestPoint().Position + 1.2f * side);
            foreach (var hound in pack)
                GVEChangeHPUI.sliderController!.ChangeHp(hound, 0, null, true);
            game.StepSeconds(0.3f);

            var bars = Scenes
                .FindComponents<HPSlider>(includeInactive: false)
                .Where(bar =>
                    bar.Monster is { } monster && pack.Contains(monster) && bar.Rect.AnchoredPosition != Parked
                )
                .Select(bar => (bar.Rect.AnchoredPosition, bar.SSlider.Rect.Size))
                .ToList();
            Assert.Equal(4, bars.Count);
            foreach (var (a, size) in bars)
            foreach (var (b, _) in bars)
                Assert.True(
                    a == b || MathF.Abs(a.X - b.X) >= size.X || MathF.Abs(a.Y - b.Y) >= size.Y,
                    $"the bars at {a} and {b} overlap"
                );
        });

    // The crystal tapers to a point over an altar of two stepped rims: a box or a capsule round them stopped the eye,
    // the crosshair's mark and the arrows in the air beside them, and hid the bars of monsters plainly drawn there.
    // Rays from the player's eye through a sheet of points round the crystal and its altar: what stops one there is
    // what is drawn there.
    // A window of no size puts the bars so far out that a lift is lost in the float's precision: lifting a bar over
    // another then never cleared it, and the frame never ended.
    [Theory]
    [InlineData(0f)]
    [InlineData(1e9f)]
    [InlineData(3e38f)]
    public void Bars_placed_far_off_the_screen_are_lifted_at_most_once_each(float far)
    {
        var size = new Vector2(120, 16);
        var placed = new List<(Vector2 At, Vector2 Size)>();
        for (var bar = 0; bar < 4; bar++)
            placed.Add(
                (HPSliderController<IHpTip>.Clear(new Vector2(far, far), size, CollectionsMarshal.AsSpan(placed)), size)
            );
        if (far == 0)
            Assert.Equal([0f, 22f, 44f, 66f], placed.Select(bar => bar.At.Y));
        else
            Assert.All(placed, bar => Assert.True(bar.At.Y >= far));
    }

    [Theory]
    [InlineData(3001)]
    [InlineData(3002)]
    public void What_stops_the_eye_at_the_crystal_and_its_altar_is_what_is_drawn_there(int level) =>
        Scenario.Run(game =>
        {
            var target = game.EnterCoop(level).GetCtrl<BattleGVEAIController>()!.gveTarget!.targetView!;
            var eye = HudWorld.Eye!.Transform.Position;
            var drawn = DrawnFaces(target.Owner);
            var centre = target.Transform.Position;
            var toward = Vector3.Normalize((centre - eye) with { Y = 0 });
            var across = new Vector3(toward.Z, 0, -toward.X);
            var (stopped, inAir) = (0, new List<string>());
            for (var x = -3.2f; x <= 3.2f; x += 0.1f)
            for (var y = 0.05f; y <= 4.6f; y += 0.1f)
            {
                var through = centre + x * across + y * Vector3.UnitY;
                var ray = new Ray(eye, Vector3.Normalize(through - eye));
                var blocked = Windage.Engine.Physics.PhysicsQuery.Raycast(
                    ray,
                    out var hit,
                    Vector3.Distance(eye, centre) + 6,
                    LayerMask.Of(Layers.GVE_AI_Target)
                );
                if (!blocked)
                    continue;
                stopped++;
                if (!drawn.Any(face => Meets(ray, face, hit.Distance + 0.05f)))
                    inAir.Add($"({x:0.0}, {y:0.00}) at {hit.Collider.Owner.Name}");
            }
            Assert.True(stopped > 100, $"only {stopped} rays met the crystal or its altar");
            Assert.True(
                inAir.Count == 0,
                $"{inAir.Count} of {stopped} stopped in the air: {string.Join(", ", inAir.Take(12))}"
            );
        });

    // Aimed at, a bar a couple of metres over a hound sends the arrow over it: each body's bar stands just clear of it.
    [Theory]
    [InlineData(AISubType.Felhunter, 1, AIModelID.Felhunter)]
    [InlineData(AISubType.SelfDestructFelhunter, 5, AIModelID.SelfDestructFelhunter)]
    [InlineData(AISubType.Zombie_01, 2, AIModelID.Zombie_01)]
    [InlineData(AISubType.Zombie_02, 8, AIModelID.Zombie_02)]
    [InlineData(AISubType.Youmo, 6, AIModelID.Youmo)]
    [InlineData(AISubType.PoisonYoumo, 7, AIModelID.PoisonYoumo)]
    [InlineData(AISubType.BOSS_Spider_Demon, 20, AIModelID.BOSS_Spider_Demon)]
    [InlineData(AISubType.BOSS_Rou_Dun, 21, AIModelID.BOSS_rou_dun)]
    [InlineData(AISubType.BOSS_Hell_Hunter, 22, AIModelID.BOSS_Hell_Hunter1)]
    public void A_monsters_bar_stands_just_over_its_body(AISubType kind, int row, AIModelID model) =>
        Scenario.Run(game =>
        {
            game.EnterCoop(LastLevel);
            game.HoldTeamMatesFire();
            var monster = game.Summon(kind, row, 1, model);
            game.Step(3);
            var view = monster.aiView;
            var top = view.GetAllInChildren<Windage.Engine.Rendering.Renderer>(includeInactive: false)
                .Max(drawn => drawn.Bounds.Max.Y);
            var bar = view.GetHeadPoint().Position.Y + monster.gveAIInfo.magickaMonsterData.sliderHigh;
            Assert.InRange(bar - top, 0.1f, 0.7f);
        });

    // The drawn triangles of a thing, in the world.
    private static List<(Vector3 A, Vector3 B, Vector3 C)> DrawnFaces(Windage.Engine.SceneObject thing)
    {
        List<(Vector3, Vector3, Vector3)> faces = [];
        foreach (var part in thing.GetAllInChildren<Windage.Engine.Rendering.MeshRenderer>())
        {
            if (!part.IsActiveAndEnabled || part.Mesh is not { } mesh)
                continue;
            var posed = mesh.Copy();
            var points = part.BakePose(posed, Matrix4x4.Identity)
                ? posed.Vertices.Select(vertex => vertex.Position).ToArray()
                : [.. mesh.Vertices.Select(vertex => Vector3.Transform(vertex.Position, part.Transform.WorldMatrix))];
            Vector3 At(int i) => points[mesh.Indices[i]];
            for (var i = 0; i + 2 < mesh.Indices.Length; i += 3)
                faces.Add((At(i), At(i + 1), At(i + 2)));
        }
        return faces;
    }

    private static bool Meets(Ray ray, (Vector3 A, Vector3 B, Vector3 C) face, float within)
    {
        var (ab, ac) = (face.B - face.A, face.C - face.A);
        var p = Vector3.Cross(ray.Direction, ac);
        var det = Vector3.Dot(ab, p);
        if (MathF.Abs(det) < 1e-9f)
            return false;
        var t0 = ray.Origin - face.A;
        var u = Vector3.Dot(t0, p) / det;
        var q = Vector3.Cross(t0, ab);
        var v = Vector3.Dot(ray.Direction, q) / det;
        var t = Vector3.Dot(ac, q) / det;
        return u >= -1e-4f && v >= -1e-4f && u + v <= 1 + 1e-4f && t > 0 && t <= within;
    }

    private static HPSlider BarOf(Windage.Dev.GameDriver game, GVEAIBase monster)
    {
        GVEChangeHPUI.sliderController!.ChangeHp(monster, 0, null, true);
        game.Step();
        return Scenes
            .FindComponents<HPSlider>(includeInactive: false)
            .Single(bar => bar.Owner.IsActive && bar.Rect.AnchoredPosition != Parked);
    }
}
