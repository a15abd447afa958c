using static FrameWork.HudWorld;

namespace FrameWork;

/// <summary>The hint over a prop that the drone has found.</summary>
public sealed class PropIcon : WorldIcon
{
    public bool isShow { get; private set; }
    public EagleTipProp? eagleTipProp { get; private set; }

    public void Show(EagleTipProp prop)
    {
        (eagleTipProp, isShow) = (prop, true);
        LateUpdate();
    }

    public void Hide()
    {
        if (eagleTipProp != null)
            HudWindow?.propIconController.RemoveIcon(eagleTipProp);
    }

    protected override void LateUpdate()
    {
        if (!isShow || !eagleTipProp.Exists())
            return;
        var point = eagleTipProp!.Transform.TransformPoint(eagleTipProp.tipOffset);
        // Parked behind the camera, where its projection would stand mirrored in front of the player.
        Follow(point, point);
    }
}
