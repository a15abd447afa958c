namespace FrameWork;

/// <summary>Where the camera of the menus' stage stands for the windows that show the marksman.</summary>
public sealed class RolePartConfig : Component
{
    public PartInfo mainui = new();
    public PartInfo playerinfoui = new();
}
