/*
 * Hands out shake objects; GetCameraShake makes a new one per call, even for the same target, so
 * keep it.
 */
namespace FrameWork;

public class CameraShakeTools
{
    public Vector3 currentAngle;

    public static CameraShakeTools GetCameraShake(Transform target) => new();

    public void PlayShake(float strength, float speed) { }

    public void StopPlayShake() { }
}
