namespace FrameWork;

/// <summary>Drives the figure behind the menus, and knows which mode's menus are showing.</summary>
public sealed partial class UI3DManager : Singleton<UI3DManager>
{
    /// <summary>Whether the figure's camera is on.</summary>
    public bool isI3DViewVisible { get; private set; }
    public bool activeUI3DView { get; private set; }

    private static UICommpont Root => UICommpont.Instance;

    /// <summary>Switches the whole stage: on in the menus, off in a battle.</summary>
    public void ActiveUI3DView(bool active)
    {
        Root.PVEScene.SetActive(active);
        Root.roleObject3D?.SetActive(active);
        Root.UI3DMask.Owner.SetActive(active);
        isI3DViewVisible &= active;
        activeUI3DView = active;
    }

    /// <summary>Shows or hides the figure; the backdrop stays.</summary>
    public void VisibleUI3DView(bool active, WinName win = WinName.None)
    {
        GameDebug.Log("camera3D" + active);
        Root.ShowFigure(active);
        isI3DViewVisible = active;
    }
}
