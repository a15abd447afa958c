using FrameWork;
using Windage.Dev;
using Windage.Engine.Rendering;

namespace Windage.Game.Tests.Coop;

/// <summary>Where the player's own bow stands on the screen in a defence.</summary>
public sealed class CoopBowViewTests
{
    // The monsters walk in at the height of the eye and mostly pass left of the crosshair, on to the crystal; a door
    // that they come out of stood under the limb of a bow held at rest as it is drawn, a few degrees' turn away.
    private static readonly (float Left, float Right, float Top, float Bottom) Lane = (0.14f, 0.5f, 0.35f, 0.6f);

    [Fact]
    public void The_bow_leaves_the_lane_left_of_the_crosshair_clear_at_rest_and_drawn() =>
        Scenario.Run(game =>
        {
            game.EnterCoop();
            game.StepSeconds(1);
            Clear(PartsInTheLane("at rest"));

            game.Devices.ButtonDown(MouseButton.Left);
            game.StepSeconds(1.2f);
            Assert.True(Player.player.role!.GetBuff(BuffID.Draw) is not null, "the bow is drawn");
            Clear(PartsInTheLane("drawn"));
            game.Devices.ButtonUp(MouseButton.Left);
        });

    private static void Clear(List<string> parts) => Assert.True(parts.Count == 0, string.Join("\n", parts));

    // The share of each drawn part of the bow and arms that lands in the lane, sampled over its triangles.
    private static List<string> PartsInTheLane(string moment)
    {
        var role = Player.player.role!;
        var eye = role.camera.playerCamera.camera;
        var size = Screen.Size;
        var found = new List<string>();
        var parts = role.viewMode!.Owner.GetAllInChildren<MeshRenderer>().Where(part => part.IsActiveAndEnabled);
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
                if (x > Lane.Left && x < Lane.Right && y > Lane.Top && y < Lane.Bottom)
                    inside++;
            }
            if (inside > 0)
                found.Add($"{moment}: {part.Owner.Transform.Path}, {inside} of {all} points");
        }
        return found;
    }
}
