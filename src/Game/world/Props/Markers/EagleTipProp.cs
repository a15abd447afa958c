namespace FrameWork;

/// <summary>Where the drone's view marks a prop.</summary>
public sealed class EagleTipProp : Component
{
    [Main]
    public Vector3 tipOffset;

    public void OnBroken() => EventCenter.Dispatch(ConstKey.Event_Prop_Remove_Icon, this);
}
