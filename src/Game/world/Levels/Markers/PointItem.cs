/*
 * Holds a marker's settings and draws it as three rings, one about each world axis, through the
 * point's position. Draw takes its colour from pointOwner by way of ColorOf, not from type. The
 * rings keep a fixed radius, whatever cubeSize says.
 */
namespace FrameWork.Levels;

/// <summary>Marks a point in a scene for level designers. It does nothing in play.</summary>
public sealed class PointItem : Component
{
    private const float Radius = 0.5f;
    private static readonly Color Yellow = new(1, 0.92156863f, 0.015686275f, 1);
    private static readonly Color Red = new(1, 0, 0, 1);
    private static readonly Color Green = new(0, 1, 0, 1);
    private static readonly Color Cyan = new(0, 1, 1, 1);

    public PointItemType type;
    public PointOwner pointOwner;
    public List<PointEvent> pointEvents = [];
    public Vector3 cubeSize = new(0.5f);

    /// <summary>
    /// Prop has no arm of its own, so it comes out black, as an undefined value does, with nothing
    /// logged.
    /// </summary>
    public static Color ColorOf(PointOwner owner) =>
        owner switch
        {
            PointOwner.Enemy => Red,
            PointOwner.Friend => Green,
            PointOwner.Neutral => Color.White,
            PointOwner.Player => Yellow,
            PointOwner.PlayerCamera => Cyan,
            _ => Color.Black,
        };

    public static Color ColorOf(PointItemType type)
    {
        // Only a number outside the enum is logged, and it still gets magenta below. A new member
        // without an arm would turn magenta with no log.
        if (!Enum.IsDefined(type))
            GameDebug.Log("请为点设置颜色！");
        return type switch
        {
            PointItemType.Create => Color.White,
            PointItemType.Attack => Red,
            PointItemType.Hide => Green,
            PointItemType.Flee => new(0.5f, 0.5f, 0.5f, 1),
            PointItemType.Patrol => Yellow,
            PointItemType.PlayerMovePath => Cyan,
            PointItemType.CameraMovePath => Color.Black,
            _ => new(1, 0, 1, 1),
        };
    }

    /// <summary>Draws three rings round the point, for one frame.</summary>
    public void Draw()
    {
        const int Step = 30;
        var color = ColorOf(pointOwner) with { A = 0.5f };
        foreach (var axis in (ReadOnlySpan<Vector3>)[Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ])
        {
            // At right angles to the axis, so that turning it about the axis sweeps a flat ring.
            var spoke = Vectors.Perpendicular(axis) * Radius;
            // Twelve chords make a ring; the last runs from 330 to 360 degrees and closes it,
            // which needs a Step that divides 360.
            for (var angle = 0; angle < 360; angle += Step)
                GameDebug.DrawLine(
                    Transform.Position + Rotations.AroundAxis(axis, angle) * spoke,
                    Transform.Position + Rotations.AroundAxis(axis, angle + Step) * spoke,
                    color
                );
        }
    }
}
