/*
 * Run makes a main-tagged camera, opens the prepare window and schedules Done, without waiting for
 * the flight. The camera is shared through Coop.camera and outlives this step, until the countdown
 * step destroys it. Dispose cancels only the pending Done.
 */
namespace FrameWork;

/// <summary>The opening: a camera flies over the level while the prepare window shows the battle's settings.</summary>
public sealed class GVEPlayEnterAnimation : GVEProcess
{
    private const float FarClip = 10000;
    private const float FlightTime = 20;
    private const float StepTime = 3;

    private IDisposable? disposable;

    public override IBattleEnumProcess Run()
    {
        var node = new SceneObject("SceneCamera", Battle.battleDestroyContent) { Tag = Camera.MainTag };
        Coop.camera = node.Add(new Camera { Far = FarClip });
        Windows
            .OpenWin(WinName.GVEPrepareUI, OpenFlag.Ignore)
            ?.OnStartCallBack(model => model.GetEntityBase<GVEPrepareUI>()?.SetToSetting());
        if (Layout is { } layout)
        {
            node.Transform.SetPositionAndRotation(layout.startCameraPos, Rotations.FromEuler(layout.startCameraRotate));
            // At 20 seconds against the step's 3, the camera is still flying when Done runs.
            node.Transform.TweenMove(layout.endCameraPos, FlightTime);
        }
        disposable = Schedule.After(StepTime, Done);
        return this;
    }

    public override void Dispose() => disposable?.Dispose();
}
