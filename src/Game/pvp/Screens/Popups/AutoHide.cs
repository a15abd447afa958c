namespace FrameWork;

/// <summary>Hides its object a few seconds after each time it shows.</summary>
public sealed class AutoHide : Component
{
    public float time = 5;

    private IDisposable? _hiding;

    protected override void Enabled()
    {
        _hiding?.Dispose();
        _hiding = Schedule.After(time, () => Owner.SetActive(false));
    }

    protected override void Destroyed() => _hiding?.Dispose();
}
