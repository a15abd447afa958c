/*
 * Draws each line as a temporary scene object with a thin unlit renderer; the other overloads all
 * end in the full DrawRay.
 */
namespace FrameWork;

// Lines in the world, for a frame or for some seconds. Main thread only.
public static partial class GameDebug
{
    /// <summary>
    /// Passes the difference because DrawRay adds it to the start again.
    /// </summary>
    public static void DrawLine(Vector3 start, Vector3 end, Color color, float duration = 0) =>
        DrawRay(start, end - start, color, duration);

    public static void DrawRay(Vector3 start, Vector3 dir) => DrawRay(start, dir, Color.White);

    public static void DrawRay(Vector3 start, Vector3 dir, Color color, float duration = 0, bool depthTest = true)
    {
        // Leaves before any object is made, so lines requested while the switch is off do not
        // appear later.
        if (!activeLog)
            return;
        var line = new SceneObject("DebugLine");
        line.Add(
            new LineRenderer
            {
                Points = [start, start + dir],
                Color = color,
                StartWidth = 0.01f,
                EndWidth = 0.01f,
                MinPixels = 1.5f,
                Lit = false,
                Material = new Material { OnTop = !depthTest },
            }
        );
        line.Destroy(duration);
    }
}
