/*
 * Component with a renderer list that Init does not fill.
 */
namespace FrameWork;

public class Role : Component
{
    public List<Renderer> renderers = [];

    public void Init(RoleInfo info) { }
}
