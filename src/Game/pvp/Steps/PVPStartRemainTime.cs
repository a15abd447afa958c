namespace FrameWork;

/// <summary>Six seconds counted down on the pre-battle window, then the cover goes up over the set-up.</summary>
public sealed class PVPStartRemainTime : BattlePVPProcess
{
    private readonly PrepareCountdown countdown = new();

    public override BattlePVPProcess Run()
    {
        countdown.Start(
            WinName.PVPPrepareUI,
            timer => Windows.View<PVPPrepareUI>(WinName.PVPPrepareUI)?.SetToTimer(timer),
            () => Windows.OpenLoading(),
            () =>
            {
                if (Arena.camera.Exists())
                    Arena.camera!.Owner.Destroy();
                Arena.camera = null;
            },
            Done
        );
        return this;
    }

    public override void Dispose() => countdown.Dispose();
}
