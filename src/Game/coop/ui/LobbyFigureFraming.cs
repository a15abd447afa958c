namespace FrameWork;

/// <summary>
/// Where the camera of the menus' stage stands for the co-op lobby: the figure, at the stage's origin, just right of
/// the tier's panel, whatever the screen's shape. Framed as the main lobby frames him, left of the middle, the panel,
/// anchored left, covered him on a squarer screen, where he takes a larger share of the width.
/// </summary>
public static class LobbyFigureFraming
{
    private const float Height = 1.25f;
    private const float Distance = 4.6f;
    private const float Pitch = 2.5f;
    private const float FieldOfView = 30;

    // How far his bow reaches left of him, in shares of the width of a 16:9 screen; and the gap left beside the panel.
    private const float Reach = 0.12f;
    private const float Gap = 0.02f;
    private const float DrawnAspect = 16f / 9;

    /// <param name="panelEdge">The right edge of the tier's panel, as a share of the screen's width.</param>
    public static PartInfo Pose(float panelEdge, float aspect)
    {
        var across = panelEdge + Gap + Reach * DrawnAspect / aspect;
        // A point that far across the screen lies this far aside of the camera's axis at the figure's distance.
        var halfWidth = Distance * MathF.Tan(FieldOfView / 2 * Maths.DegToRad) * aspect;
        return new PartInfo
        {
            position = new(-(2 * across - 1) * halfWidth, Height, -Distance),
            rotation = new(Pitch, 0, 0),
            fov = FieldOfView,
        };
    }
}
