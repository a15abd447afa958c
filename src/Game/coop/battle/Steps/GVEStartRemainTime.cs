namespace FrameWork;

/// <summary>Six seconds counted down on the prepare window; then the window closes and the fly-over camera goes.</summary>
public sealed class GVEStartRemainTime : GVEProcess
{
    private readonly PrepareCountdown countdown = new();

    public override IBattleEnumProcess Run()
    {
        countdown.Start(
            WinName.GVEPrepareUI,
            timer => Windows.View<GVEPrepareUI>(WinName.GVEPrepareUI)?.SetToTimer(timer),
            () => { },
            () =>
            {
                if (Coop.camera.Exists())
                    Coop.camera!.Owner.Destroy();
                Coop.camera = null;
            },
            Done
        );
        return this;
    }

    public override void Dispose() => countdown.Dispose();
}
