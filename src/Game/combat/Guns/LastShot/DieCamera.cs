/*
 * TakeOver switches off the bullet's cameras and builds a new main camera with the same pose and
 * lens, so the view carries on from where it was. It holds still until Watch names a subject,
 * after which LateUpdate turns it a little each frame. CameraShake is a coroutine that the caller
 * must run; while it lasts, the shaking flag keeps LateUpdate from overwriting the jolts.
 */
using Windage.Engine.Animation;

namespace FrameWork.Battle.Gun;

/// <summary>Takes over from the camera that rode the last bullet, and watches the target fall.</summary>
public sealed class DieCamera : Component
{
    private const float NearPlane = 0.3f;
    private const float shakeDuration = 0.3f;
    private const float shakeAmount = 4;
    private const float shakeFrequency = 0.01f;

    private Transform? _subject;
    private float _turnRate;
    private bool shaking;

    public static DieCamera TakeOver(TimelineMoveObjToTarget mover, Transform? parent)
    {
        var rider = mover.camera;
        foreach (var camera in mover.GetAllInChildren<Camera>())
            camera.IsEnabled = false;
        rider.Get<LookAt>()?.IsEnabled = false;
        var node = new SceneObject(nameof(DieCamera), parent) { Tag = Camera.MainTag };
        node.Transform.SetPositionAndRotation(rider.Transform.Position, rider.Transform.Rotation);
        node.Add(
            new Camera
            {
                FieldOfView = rider.FieldOfView,
                Far = rider.Far,
                Depth = rider.Depth,
                Near = NearPlane,
            }
        );
        return node.Add<DieCamera>();
    }

    public void Watch(Transform subject, float turnRate) => (_subject, _turnRate) = (subject, turnRate);

    /// <summary>A shake that is asked for during another is dropped, with its <paramref name="action"/>.</summary>
    public IEnumerator CameraShake(Action? action)
    {
        if (shaking)
            yield break;
        shaking = true;
        // Each jolt is added to these angles and not to the last jolt, so the view stays within 4
        // degrees of them and returns to them at the end.
        var originalEulerAngles = Transform.LocalEulerAngles;
        // In real time: slow motion would stretch a jolt into a long rattle.
        for (
            float elapsed = 0, step = shakeFrequency;
            elapsed < shakeDuration;
            elapsed += Time.UnscaledDelta, step += Time.UnscaledDelta
        )
        {
            // The step starts full, so the first frame jolts at once. At 250 frames a second
            // (0.004 s each) every third frame jolts; at 60, every frame does.
            if (step >= shakeFrequency)
            {
                step = 0;
                Transform.LocalEulerAngles = originalEulerAngles + new Vector3(Rng.InsideUnitCircle * shakeAmount, 0);
            }
            yield return null;
        }
        // Cleared before the action runs, so that the action may ask for another shake.
        shaking = false;
        Transform.LocalEulerAngles = originalEulerAngles;
        action?.Invoke();
    }

    protected override void LateUpdate()
    {
        if (!_subject.Exists() || shaking)
            return;
        // The offset to the subject is not normalised, so distance quickens the turn. With a share
        // of 0.06, a subject 10 units off at a right angle turns the view about 33 degrees in one
        // frame, and one a single unit off under 4.
        var share = Maths.Clamp01(Time.Delta * _turnRate);
        Transform.Rotation = Rotations.Look(
            Vector3.Lerp(Transform.Forward, _subject.Position - Transform.Position, share)
        );
    }
}
