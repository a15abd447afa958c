namespace FrameWork;

/// <summary>The view of an unarmed helicopter.</summary>
public class HelicoptersTransform : VehicleTransform
{
    public override void DropCrash()
    {
        GetInChildren<MeshCollider>()?.IsEnabled = false;
        SpinDown();
    }
}
