/*
 * Points an arrow from the middle of the screen towards a door and sets it where that line meets
 * the border drawn by four corner markers. Every late update projects the door, hides the arrow if
 * the door falls within the border, and otherwise turns it and tries the four edges in turn with
 * TryGetIntersectPoint.
 */
using static FrameWork.HudWorld;

namespace FrameWork;

/// <summary>An arrow at the edge of the screen that points to a spawn door out of sight.</summary>
public sealed class PointerIcon : Widget
{
    private const double Flat = 0.000001;

    public Transform enemyPos = null!;
    public GVEDoorView? DoorView;
    public int safeWidth = 50;
    public Transform v1 = null!,
        APoint = null!,
        BPoint = null!,
        CPoint = null!,
        DPoint = null!;

    public void Show(GVEDoorView door) => DoorView = door;

    protected override void LateUpdate()
    {
        if (!DoorView.Exists())
        {
            enemyPos.Owner.SetActive(false);
            return;
        }
        var door = DoorView!.Transform.Position;
        var p = ToVector3(UIUtility.Convert3DToUI(Eye, door));
        var (a, b, c, d) = (APoint.LocalPosition, BPoint.LocalPosition, CPoint.LocalPosition, DPoint.LocalPosition);
        var w = safeWidth;
        // The border is widened by safeWidth on each side: with A at x -900 and a width of 50, a
        // door at -940 still counts as in sight. The test takes A as the lower left corner, B as
        // the right and D as the top.
        if (a.X - w < p.X && p.X < b.X + w && a.Y - w < p.Y && p.Y < d.Y + w)
        {
            enemyPos.Owner.SetActive(false);
            return;
        }
        enemyPos.Owner.SetActive(true);
        // A point behind the camera projects mirrored, so it is turned about the origin to make
        // the arrow point the right way.
        if (Eye is { } eye && eye.Transform.InverseTransformPoint(door).Z < 0)
            p = -p;
        var centre = v1.LocalPosition;
        var turn = Rotations.Between(Vector3.UnitY, p - centre).ToEuler();
        enemyPos.LocalEulerAngles = new Vector3(turn.X, 0, turn.Z);
        if (
            TryGetIntersectPoint(centre, p, a, b, out var hit)
            || TryGetIntersectPoint(centre, p, b, c, out hit)
            || TryGetIntersectPoint(centre, p, c, d, out hit)
            || TryGetIntersectPoint(centre, p, d, a, out hit)
        )
            enemyPos.LocalPosition = hit;
        else
            enemyPos.Owner.SetActive(false);
    }

    private static Vector3 ToVector3(Vector2 point) => new(point.X, point.Y, 0);

    /// <summary>Where segment a-b crosses segment c-d, strictly inside both; false for parallel or skew ones.</summary>
    public static bool TryGetIntersectPoint(Vector3 a, Vector3 b, Vector3 c, Vector3 d, out Vector3 point)
    {
        point = Vector3.Zero;
        var ab = b - a;
        var cd = d - c;
        // This triple product is zero when both segments lie in one plane; otherwise they are skew
        // and cannot meet.
        if (Math.Abs((double)Vector3.Dot(ab, Vector3.Cross(a - c, cd))) > Flat)
            return false;
        var across = Vector3.Cross(ab, cd);
        var acrossSquared = (double)across.LengthSquared();
        if (acrossSquared <= Flat)
            return false;
        // A cheap rejection: segments whose bounding boxes stand apart on some axis cannot cross.
        if (
            Math.Min(a.X, b.X) > Math.Max(c.X, d.X)
            || Math.Max(a.X, b.X) < Math.Min(c.X, d.X)
            || Math.Min(a.Y, b.Y) > Math.Max(c.Y, d.Y)
            || Math.Max(a.Y, b.Y) < Math.Min(c.Y, d.Y)
            || Math.Min(a.Z, b.Z) > Math.Max(c.Z, d.Z)
            || Math.Max(a.Z, b.Z) < Math.Min(c.Z, d.Z)
        )
            return false;
        // The two cross products point the same way when c and d lie on one side of a-b, and their
        // product is zero when an end touches the line. The next test does the same for a and b
        // against c-d.
        if (Vector3.Dot(Vector3.Cross(ab, c - a), Vector3.Cross(ab, d - a)) >= 0)
            return false;
        if (Vector3.Dot(Vector3.Cross(a - c, cd), Vector3.Cross(b - c, cd)) >= 0)
            return false;
        // The share of the way from a to b: for (0,0)-(0,200) against (-100,100)-(100,100) it is
        // 0.5, giving (0,100).
        var t = Vector3.Dot(Vector3.Cross(c - a, cd), across) / acrossSquared;
        point = a + (float)t * ab;
        return true;
    }
}
