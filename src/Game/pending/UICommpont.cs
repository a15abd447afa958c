/*
 * MonoSingleton of shared UI references; all but StartLoading_ are declared non-null and need
 * assigning first.
 */
namespace FrameWork;

public class UICommpont : MonoSingleton<UICommpont>
{
    public Transform m_UIRoot = null!;
    public SceneObject? StartLoading_;
    public TextLabel VersionText = null!;
    public SceneObject versionUpdate = null!;
}
