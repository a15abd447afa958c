namespace FrameWork;

/// <summary>The slow sway of an unsteady rifle: it drifts from side to side, less at high zoom.</summary>
public sealed class CameraShakeTools
{
    private const float SwingDegrees = 5;
    private const float DegreesAFrame = 0.1f;
    private const float LongestSwing = 2;

    private readonly Transform target;
    private float strength = 1;
    private float speed = 1;
    private float setStrength;
    private float setSpeed;
    private float timer;
    private Vector3 targetAngle;

    private CameraShakeTools(Transform target) => this.target = target;

    /// <summary>How far the sway has turned the target so far.</summary>
    public Vector3 currentAngle { get; set; }

    public static CameraShakeTools GetCameraShake(Transform target) => new(target);

    public void PlayShake(float strength, float speed)
    {
        (setStrength, setSpeed) = (strength, speed);
        PlayShake();
    }

    /// <summary>Picks the next swing, to the other side on both axes.</summary>
    public void PlayShake()
    {
        var gun = AIBattle.PlayerRole?.gun;
        var calm = 0.4f + 0.4f * (gun is null ? 1 : Maths.Clamp01(gun.CameraRealFov / gun.fovRange.Y));
        strength = setStrength * calm;
        speed = setSpeed * calm * strength;
        var share = Rng.Value;
        targetAngle +=
            strength * SwingDegrees * new Vector3(share * Away(targetAngle.X), (1 - share) * Away(targetAngle.Y), 0);
        StopPlayShake();
        GamePlay.Instance.OnGameUpdate += Sway;

        static float Away(float angle) => angle > 0 ? -1 : 1;
    }

    public void StopPlayShake() => GamePlay.Instance.OnGameUpdate -= Sway;

    private void Sway()
    {
        if (!target.Exists())
            return;
        timer += Time.Delta;
        var step = (targetAngle - currentAngle).Normalized() * DegreesAFrame * speed;
        target.LocalEulerAngles += step;
        currentAngle += step;
        if (timer <= LongestSwing && timer * speed <= 0.5f)
            return;
        timer = 0;
        PlayShake();
    }
}
