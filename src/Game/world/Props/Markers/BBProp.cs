namespace FrameWork;

/// <summary>Makes an object flash, again and again, while it is enabled.</summary>
public sealed class BBProp : Component
{
    private const float Forever = -1;

    private IDisposable? _pause;
    private Tween? _flash;
    private float _startTime;

    public Color color = Color.White;

    /// <summary>The emission between flashes.</summary>
    public Color c = Color.Black;

    [RuntimeOnly]
    public Material? material;

    /// <summary>Seconds between flashes.</summary>
    public float _Time = 2;

    /// <summary>Seconds after which no new flash is begun, or -1.</summary>
    public float _StayTime = Forever;

    /// <summary>Half a flash, in seconds.</summary>
    public float bbInterval = 1;

    public void FlashLight()
    {
        _flash?.Kill();
        _flash = material == null ? null : BBPropCtrl.Flash(material, color, c, bbInterval).OnComplete(AfterFlash);
    }

    public void StartWaitTime()
    {
        StopWaitTime();
        _pause = Schedule.After(_Time, FlashLight);
    }

    public void StopWaitTime() => _pause?.Dispose();

    public void Reset()
    {
        _flash?.Kill();
        StopWaitTime();
        material?.Emission = Color.Black;
    }

    protected override void Enabled()
    {
        material ??= Get<Renderer>()?.OwnMaterial();
        _startTime = (float)Time.Elapsed;
        FlashLight();
    }

    protected override void Disabled() => Reset();

    private void AfterFlash()
    {
        if (_StayTime == Forever || (_StayTime > 0 && Time.Elapsed - _startTime <= _StayTime))
            StartWaitTime();
    }
}
