namespace FrameWork;

/// <summary>Shows the health of the obstacles in a co-op battle.</summary>
public sealed class GVEObstacleHPController(Template template, Transform container)
    : IconController<GVEObstacle, ObstacleHPIcon>(template, container)
{
    public ObstacleHPIcon AddIcon(GVEObstacle obstacle)
    {
        var icon = IconOf(obstacle);
        icon.Show(obstacle);
        return icon;
    }
}
