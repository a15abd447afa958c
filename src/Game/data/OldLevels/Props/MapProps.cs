/*
 * Draws a prop marker as three rings at right angles, plus a line to an optional target.
 */
namespace FrameWork.Data;

/// <summary>A marker for laying out props. It shows only in an editing view, which calls <see cref="DrawMarker"/>.</summary>
public sealed class MapProps : Component
{
    private const float Radius = 0.3f;
    private const int RingSegments = 12;

    public MapProps? target;
    public Color lineColor = new(0, 1, 0, 1);
    public bool showLabel = true;

    public void DrawMarker()
    {
        if (showLabel)
        {
            DrawRing(Vector3.UnitX, Vector3.UnitY);
            DrawRing(Vector3.UnitY, Vector3.UnitZ);
            DrawRing(Vector3.UnitZ, Vector3.UnitX);
        }
        // The line is drawn even when showLabel is off, and it takes the target's colour, not this
        // marker's.
        if (target.Exists())
            GameDebug.DrawLine(Transform.Position, target.Transform.Position, target.lineColor);
    }

    private void DrawRing(Vector3 across, Vector3 up)
    {
        for (int i = 0; i < RingSegments; i++)
            GameDebug.DrawLine(Corner(i), Corner(i + 1), lineColor);

        Vector3 Corner(int index)
        {
            // The angle is in units of pi: index 3 gives 0.5, a quarter turn, which lies Radius
            // along up. Index 12 is a full turn, so the last segment closes the ring.
            var (sin, cos) = float.SinCosPi(2f * index / RingSegments);
            return Transform.Position + Radius * (cos * across + sin * up);
        }
    }
}
