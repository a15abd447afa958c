using FrameWork;
using Windage.Engine.UI;

namespace Windage.Dev.Plays;

/// <summary>What the figure on the menus' stage covers on the screen.</summary>
public static class StageVerbs
{
    extension(GameDriver game)
    {
        /// <summary>How far across the screen, in pixels from its left, the figure behind the menus reaches either way.</summary>
        public (float Left, float Right) FigureAcross()
        {
            var stage = UIController.Instance.commpont;
            var figure = stage.roleObject3D ?? throw game.Failure("no figure stands behind the menus");
            var (left, right) = (float.MaxValue, float.MinValue);
            foreach (var part in figure.GetAllInChildren<Windage.Engine.Rendering.MeshRenderer>())
            {
                if (!part.IsActiveAndEnabled || part.Mesh is not { } mesh)
                    continue;
                var posed = mesh.Copy();
                var points = part.BakePose(posed, Matrix4x4.Identity)
                    ? posed.Vertices.Select(vertex => vertex.Position)
                    : mesh.Vertices.Select(vertex => Vector3.Transform(vertex.Position, part.Transform.WorldMatrix));
                foreach (var point in points)
                {
                    var x = stage.camera3D.WorldToScreenPoint(point).X;
                    (left, right) = (MathF.Min(left, x), MathF.Max(right, x));
                }
            }
            return (left, right);
        }
    }

    /// <summary>Fails unless the figure behind the menus holds this weapon.</summary>
    [PlayVerb]
    public static void ExpectFigureHolds(Play play, int weapon)
    {
        play.Game.Step();
        var expected =
            CultivateSystem.Instance.weaponSystem.GetWeapon(weapon)
            ?? throw play.Game.Failure($"there is no weapon {weapon}");
        var held = UI3DManager.Instance.gunView?.Owner.Name ?? "nothing";
        if (!held.StartsWith(expected.name, StringComparison.Ordinal))
            throw play.Game.Failure($"the figure holds {held}, not {expected.name}");
    }

    /// <summary>Fails unless the figure behind the menus stands on the screen clear of a node, right of it or left.</summary>
    [PlayVerb]
    public static void ExpectFigureClearOf(Play play, string node)
    {
        play.Game.Step();
        var beside = play.Game.Node(node).Rect().ScreenRect;
        var (left, right) = play.Game.FigureAcross();
        if (left > Screen.Width || right < 0)
            throw play.Game.Failure("the figure is off the screen");
        if (left <= beside.Max.X && right >= beside.Min.X)
            throw play.Game.Failure(
                $"the figure, from {left:0} to {right:0} px across, stands over {node}, from {beside.Min.X:0} to {beside.Max.X:0}"
            );
    }
}
