namespace FrameWork;

/// <summary>Widens the cells of a grid with the canvas.</summary>
public sealed class GridFiter : Component
{
    private const float DesignWidth = 2160;

    protected override void Started() =>
        Require<GridLayout>().Cell *= new Vector2(RootCanvas.Instance.Width / DesignWidth, 1);
}
