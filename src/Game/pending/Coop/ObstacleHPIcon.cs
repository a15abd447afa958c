/*
 * Takes the obstacle an icon is for, and keeps no reference.
 */
namespace FrameWork;

public class ObstacleHPIcon : Component
{
    public void Show(GVEObstacle obstacle) { }
}
