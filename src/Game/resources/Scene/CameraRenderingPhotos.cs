namespace FrameWork;

/// <summary>Takes the photograph of a target that the briefing shows. Each one replaces the last.</summary>
public sealed class CameraRenderingPhotos : Component
{
    public Camera camera = null!;

    /// <summary>Where the camera stands, and how it is turned, in the target's own space.</summary>
    public Vector3 cameraPos,
        cameraAngle;

    public void InitPhotosCamera(Transform target, Transform? originalParent)
    {
        Transform.Parent = target;
        (Transform.LocalPosition, Transform.LocalEulerAngles) = (cameraPos, cameraAngle);
        Owner.Name = "PhotosCamera";
        RenderingPhotos(originalParent);
    }

    public void RenderingPhotos(Transform? originalParent) => ScreenShot(camera, originalParent);

    // The camera stays off: it draws this one picture on demand.
    public void ScreenShot(Camera photoCamera, Transform? originalParent)
    {
        photoCamera.IsEnabled = false;
        photoCamera.Target = GunBase.CreateRT();
        photoCamera.Render();
        Transform.Parent = originalParent;
    }
}
