namespace FrameWork;

// Lines in the world, for a frame or for some seconds. Main thread only.
public static partial class GameDebug
{
    public static void DrawLine(Vector3 start, Vector3 end, Color color, float duration = 0) =>
        DrawRay(start, end - start, color, duration);

    public static void DrawRay(Vector3 start, Vector3 dir) => DrawRay(start, dir, Color.White);

    public static void DrawRay(Vector3 start, Vector3 dir, Color color, float duration = 0, bool depthTest = true)
    {
        if (!activeLog)
            return;
        var line = new SceneObject("DebugLine");
        line.Destroy(duration);
    }
}
