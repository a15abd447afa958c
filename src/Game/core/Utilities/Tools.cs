namespace FrameWork;

/// <summary>Odd helpers for cameras, arrays, chances and timing.</summary>
public static class Tools
{
    /// <summary>The corners of the view at a distance: upper left, upper right, lower left, lower right.</summary>
    public static Vector3[] GetCorners(Camera uiCamera, float distance)
    {
        var eye = uiCamera.Transform;
        var halfHeight = MathF.Tan(float.DegreesToRadians(uiCamera.FieldOfView / 2)) * distance;
        var (centre, up, right) = (
            eye.Position + eye.Forward * distance,
            eye.Up * halfHeight,
            eye.Right * halfHeight * uiCamera.Aspect
        );
        return [centre + up - right, centre + up + right, centre - up - right, centre - up + right];
    }

    public static Material? GenerateMaterial(Shader? shader) => shader is null ? null : new Material(shader);

    /// <summary>Logs how many seconds that many runs of the action take on the game's real clock.</summary>
    public static void ProfilerTest(int num, Action e)
    {
        var watch = RealWatch.StartNew();
        for (var i = 0; i < num; i++)
            e();
        GameDebug.Log(watch.Elapsed.TotalSeconds);
    }

    public static (List<T> Added, List<T> Kept, List<T> Removed) CompareList<T>(T[] current, T[] next)
    {
        var (added, kept) = (next.ToList(), current.Where(item => next.Contains(item)).ToList());
        kept.ForEach(item => added.Remove(item));
        return (added, kept, [.. current.Where(item => !next.Contains(item))]);
    }

    /// <summary>A copy rotated to the right, or for a negative offset to the left, by at most its length.</summary>
    public static T[] OffectArray<T>(T[] array, int offect)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(Math.Abs(offect), array.Length, nameof(offect));
        var tail = offect < 0 ? offect + array.Length : offect;
        return [.. array[^tail..], .. array[..^tail]];
    }

    /// <summary>True with that probability. The certain cases draw no random number.</summary>
    public static bool RandomValue(float value) => value == 1 || (value != 0 && Rng.Value <= value);
}
