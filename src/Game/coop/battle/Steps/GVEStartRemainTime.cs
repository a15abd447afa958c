namespace FrameWork;

/// <summary>Six seconds counted down on the prepare window; then the window closes and the fly-over camera goes.</summary>
public sealed class GVEStartRemainTime : GVEProcess
{
    private const float CountdownTime = 6;
    private const float WindowCloseDelay = 0.5f;
    private const float CameraDropDelay = 1;

    private Timer? timer;
    private IDisposable? disposable1,
        disposable2;

    public override IBattleEnumProcess Run()
    {
        timer = new Timer(CountdownTime);
        timer.OnComplete += OnCountdownEnd;
        timer.Start();
        Windows.View<GVEPrepareUI>(WinName.GVEPrepareUI)?.SetToTimer(timer);
        return this;
    }

    private void OnCountdownEnd()
    {
        disposable1 = Schedule.After(WindowCloseDelay, () => Windows.CloseWin(WinName.GVEPrepareUI));
        disposable2 = Schedule.After(
            CameraDropDelay,
            () =>
            {
                if (Coop.camera.Exists())
                    Coop.camera!.Owner.Destroy();
                Coop.camera = null;
                Done();
            }
        );
    }

    public override void Dispose()
    {
        timer?.Dispose();
        disposable1?.Dispose();
        disposable2?.Dispose();
    }
}
