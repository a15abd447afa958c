/*
 * Reports no flight: isPlay is false even straight after SoulFly.
 */
namespace FrameWork;

public class GVESoulFly : Component
{
    public static bool isPlay => false;

    public static void SoulFly() { }
}
