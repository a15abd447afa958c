/*
 * Component for a top menu; opening takes separate states for the return and info buttons, and
 * neither is remembered.
 */
namespace FrameWork;

public class TopMenu : Component
{
    public void ShowReturn(bool show) { }

    public void Close(bool withAnim) { }

    public void Open(bool withAnim, TopMenuRetureState returnState, TopMenuInfoButtonState infoState) { }

    /// <summary>
    /// All three may be null, so check them before use.
    /// </summary>
    public SceneObject? chestFlyEffect,
        chestIconEffect,
        pveChestObj;
}
