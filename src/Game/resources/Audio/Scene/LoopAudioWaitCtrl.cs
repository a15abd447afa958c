namespace FrameWork;

/// <summary>A loop that starts some game time after it is enabled.</summary>
public sealed class LoopAudioWaitCtrl : LoopAudioCtrl
{
    public float waitForSeconds;

    private IDisposable? _wait;

    protected override void Enabled()
    {
        if (waitForSeconds == 0)
            Sound();
        else
            _wait = Schedule.After(waitForSeconds, Sound);
    }

    protected override void Disabled()
    {
        _wait?.Dispose();
        base.Disabled();
    }
}
