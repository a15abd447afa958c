namespace FrameWork.CameraScript;

/// <summary>Lets <see cref="CameraController"/> play effects on the camera of its object. It is enabled only meanwhile.</summary>
public sealed class GameCamera : ImageEffect
{
    public Camera camera = null!;

    public override void OnRenderImage(RenderTexture source, RenderTexture destination) =>
        CameraController.Instance.OnRenderImage(source, destination);

    protected override void Created()
    {
        IsEnabled = false;
        CameraController.Instance.cameraList[Owner.Name] = this;
    }

    protected override void Destroyed()
    {
        if (CameraController.Instance.cameraList.GetValueOrDefault(Owner.Name) == this)
            CameraController.Instance.cameraList.Remove(Owner.Name);
    }
}
