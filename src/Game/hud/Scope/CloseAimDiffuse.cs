namespace FrameWork;

/// <summary>Throws the lines of the hip-fire crosshair apart at each shot, and draws them back.</summary>
public sealed class CloseAimDiffuse : Component
{
    public Curve SpeedCurve = null!;
    public float CurveScale = 20,
        MaxOffset = 80;
    public Image[] Images = [];

    private Vector2[] DiffuserDir = [],
        OriginalDir = [];
    private float CurveTime,
        CurOffset;
    private bool IsAnim;

    public void Diffuse() => (CurveTime, IsAnim) = (0, true);

    public void Reset()
    {
        (CurOffset, CurveTime, IsAnim) = (0, 0, false);
        Spread();
    }

    protected override void Created()
    {
        if (Images.Length == 0)
            Images = [.. GetAllInChildren<Image>()];
        OriginalDir = Array.ConvertAll(Images, image => image.Rect.AnchoredPosition);
        DiffuserDir = Array.ConvertAll(
            OriginalDir,
            home => home.Length() < 0.00001f ? default : Vector2.Normalize(home)
        );
    }

    protected override void FixedUpdate()
    {
        if (!IsAnim)
            return;
        CurveTime += Time.FixedDelta;
        // Held at nought, or the lines would cross the centre as the curve turns back.
        CurOffset = Math.Clamp(CurOffset + SpeedCurve.Evaluate(CurveTime) * CurveScale, 0, MaxOffset);
        IsAnim = CurOffset > 0;
        Spread();
    }

    private void Spread()
    {
        for (var i = 0; i < OriginalDir.Length; i++)
            Images[i].Rect.AnchoredPosition = OriginalDir[i] + DiffuserDir[i] * CurOffset;
    }
}
