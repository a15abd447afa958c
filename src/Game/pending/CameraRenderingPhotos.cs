/*
 * Takes a target and an optional parent, and creates no camera.
 */
namespace FrameWork;

public class CameraRenderingPhotos : Component
{
    public void InitPhotosCamera(Transform target, Transform? parent) { }
}
