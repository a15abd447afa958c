namespace FrameWork;

/// <summary>Turns the device's rate of rotation into a smoothed aim offset.</summary>
public sealed class GameGyroscope
{
    private const float ReadingSeconds = 0.2f;

    /// <summary>Degrees of offset for each degree a second.</summary>
    public float factor = 0.1f;

    /// <summary>Seconds over which the offset eases to each reading.</summary>
    public float inertia = 0.1f;

    /// <summary>The offset in degrees, sideways and up.</summary>
    public Vector2 temp { get; private set; }

    public void StartGyroscope()
    {
        var sensor = Gyroscope.Current;
        if (!sensor.IsPresent)
        {
            GameDebug.Log("该设备不支持陀螺仪！！！");
            return;
        }
        StopGyroscope();
        sensor.IsEnabled = true;
        sensor.UpdateInterval = ReadingSeconds;
        GamePlay.Instance.OnGameUpdate += Read;
        GameDebug.Log("开启持陀螺仪！！！");
    }

    public void StopGyroscope()
    {
        Gyroscope.Current.IsEnabled = false;
        GamePlay.Instance.OnGameUpdate -= Read;
    }

    public void ChangeSensitivity(float value) => factor = value;

    public void ChangeInertia(float value) => inertia = value;

    private void Read()
    {
        var rate = Gyroscope.Current.RotationRate * Maths.RadToDeg;
        Tweens.To(() => temp, value => temp = value, new Vector2(rate.Y, rate.X) * factor, inertia);
    }
}
