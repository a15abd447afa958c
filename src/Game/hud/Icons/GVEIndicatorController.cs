namespace FrameWork;

/// <summary>Points to the doors that monsters come through.</summary>
public sealed class GVEIndicatorController(Template template, Transform container)
    : IconController<GVEDoorView, PointerIcon>(template, container)
{
    public PointerIcon AddIcon(GVEDoorView door)
    {
        var icon = IconOf(door);
        icon.DoorView = door;
        return icon;
    }
}
