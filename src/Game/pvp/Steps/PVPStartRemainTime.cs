namespace FrameWork;

/// <summary>Six seconds counted down on the pre-battle window, then the cover goes up over the set-up.</summary>
public sealed class PVPStartRemainTime : BattlePVPProcess
{
    private const float CountdownTime = 6;
    private const float WindowCloseDelay = 0.5f;
    private const float CameraDropDelay = 1;

    private Timer? timer;
    private IDisposable? disposable1,
        disposable2;

    public override BattlePVPProcess Run()
    {
        timer = new Timer(CountdownTime);
        timer.OnComplete += OnCountdownEnd;
        timer.Start();
        Windows.View<PVPPrepareUI>(WinName.PVPPrepareUI)?.SetToTimer(timer);
        return this;
    }

    private void OnCountdownEnd()
    {
        Windows.OpenLoading();
        disposable1 = Schedule.After(WindowCloseDelay, () => Windows.CloseWin(WinName.PVPPrepareUI));
        disposable2 = Schedule.After(
            CameraDropDelay,
            () =>
            {
                if (Arena.camera.Exists())
                    Arena.camera!.Owner.Destroy();
                Arena.camera = null;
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
