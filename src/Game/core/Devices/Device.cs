namespace FrameWork;

/// <summary>The levels of picture quality that the player can choose.</summary>
public enum Quality
{
    Low,
    Medium,
    High,
    VeryHigh,
}

/// <summary>Sets the picture quality, the frame rate and the resolution at which the world is drawn.</summary>
public static class Device
{
    private const string QualityKey = "Quality";
    private const int FastProcessorMHz = 3000;

    public static Quality quality
    {
        get => Own.quality;
        private set => Own.quality = value;
    }
    public static int originWidth
    {
        get => Own.originWidth;
        private set => Own.originWidth = value;
    }
    public static int originHeight
    {
        get => Own.originHeight;
        private set => Own.originHeight = value;
    }

    public static void InitFPSAndQuality()
    {
        (originWidth, originHeight) = (Screen.Width, Screen.Height);

        // A processor that does not tell its speed is not taken for a slow one.
        var suited = Processor.Frequency < FastProcessorMHz ? Quality.Low : Quality.Medium;
        SetQuality((Quality)Preferences.GetInt(QualityKey, (int)suited));
    }

    public static void SetQuality(Quality q)
    {
        quality = q;
        Graphics.Quality = (GraphicsQuality)Math.Clamp((int)q, (int)Quality.Low, (int)Quality.VeryHigh);
        EventCenter.Dispatch(ConstKey.Event_DeviceQualityChanged, q);
        Preferences.SetInt(QualityKey, (int)q);
        ApplyRates();
    }

    /// <summary>The quality's frame rate and resolution, unless the player has chosen others on a computer.</summary>
    public static void ApplyRates()
    {
        if (!Enum.IsDefined(quality))
            return;
        SetResolution(quality == Quality.Low ? 0.7f : 1);
        SetFPS(quality == Quality.Low ? 45 : 60);
    }

    /// <summary>The share of the window's width and height at which the world is drawn. The window keeps its size.</summary>
    public static void SetResolution(float scale) =>
        Graphics.ResolutionScale = DesktopOptions.Current?.RenderScale is > 0 and var percent ? percent / 100f : scale;

    public static void SetFPS(int fps) =>
        App.TargetFrameRate = DesktopOptions.Current?.FrameCap is > 0 and var cap ? cap : fps;

    private static Kept Own => Runtime.Get<Kept>();

    // What this type keeps for its game, held by the game's runtime so that two games never share it.
    private sealed class Kept
    {
        public Quality quality = Quality.High;
        public int originWidth;
        public int originHeight;
    }
}
