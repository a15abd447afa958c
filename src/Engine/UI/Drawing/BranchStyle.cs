namespace Windage.Engine.UI;

/// <summary>How a branch of the UI is drawn, as handed down from the nodes above it.</summary>
internal struct BranchStyle
{
    public Color Tint;

    /// <summary>How far colours move towards white.</summary>
    public float Lift;
    public bool IsGrey;
    public Rect Clip;

    /// <summary>Moves the picture on the screen without moving the nodes.</summary>
    public Matrix3x2 Warp;

    public static BranchStyle Plain =>
        new()
        {
            Tint = Color.White,
            Clip = new(Vector2.Zero, Screen.Size),
            Warp = Matrix3x2.Identity,
        };

    public void ScaleAbout(Vector2 screenPoint, float scale) => Warp = Matrix3x2.CreateScale(scale, screenPoint) * Warp;
}

/// <summary>A component that changes how its node and all below it are drawn.</summary>
internal interface IBranchStyle
{
    void Apply(ref BranchStyle style);
}
