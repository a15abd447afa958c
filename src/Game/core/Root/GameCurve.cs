namespace FrameWork;

/// <summary>Curves that the jump, fall, dissolve and hit effects share. They come with the root's scene.</summary>
public sealed class GameCurve : Component
{
    public Curve ShakeCurve = null!;
    public Curve aiDeadCurve = null!;
    public Curve aiWhiteCurve = null!;
    public Curve dissolveCurve = null!;
    public Curve jumpCurve = null!;
}
