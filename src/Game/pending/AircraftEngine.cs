/*
 * A component with an optional smoke object, so check for null.
 */
namespace FrameWork;

public class AircraftEngine : Component
{
    public SceneObject? smoke;
}
