/*
 * Component with two label references that must be assigned before use.
 */
namespace FrameWork;

public class PVPItem : Component
{
    public TextLabel Label_name = null!;
    public SceneObject NameText = null!;

    public void MainUIRefresh() { }
}
