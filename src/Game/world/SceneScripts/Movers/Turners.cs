namespace FrameWork;

/// <summary>A big wheel. It starts from the same angle in every attempt, so that a level can rely on its timing.</summary>
public sealed class MoTianLunRotate : BattleMoveItem
{
    /// <summary>Degrees a second.</summary>
    public float speed;

    public float value { get; private set; }

    public void OnPreStartTask() => TurnTo(0);

    protected override void Started() => EventCenter.Register(ConstKey.PreStartTask, OnPreStartTask);

    protected override void Destroyed() => EventCenter.Unregister(ConstKey.PreStartTask, OnPreStartTask);

    protected override void Update() => TurnTo((value + Time.Delta * speed) % 360);

    private void TurnTo(float degrees) => Transform.EulerAngles = new(value = degrees, 0, 0);
}

/// <summary>A gondola, which hangs upright.</summary>
public sealed class MoTianLunSeat : Component
{
    protected override void LateUpdate() => Transform.Rotation = Quaternion.Identity;
}

/// <summary>A windmill. It turns even while time is frozen.</summary>
public sealed class FengChe : Component
{
    private const float DegreesASecond = 10;

    /// <summary>The axis, whose length multiplies the speed.</summary>
    public Vector3 dir;

    protected override void Update() => Transform.Rotate(dir * DegreesASecond * Time.UnscaledDelta);
}
