namespace FrameWork;

/// <summary>Marks the props that the drone has found.</summary>
public sealed class PropIconController(Template template, Transform container)
    : IconController<EagleTipProp, PropIcon>(template, container)
{
    public PropIcon AddIcon(EagleTipProp eagleTipProp)
    {
        var icon = IconOf(eagleTipProp);
        icon.Show(eagleTipProp);
        return icon;
    }
}
