/*
 * Run puts a camera into the battle's content, opens the pre-battle window and lets a timer end
 * the step, which Dispose cancels if the step is dropped sooner.
 */
namespace FrameWork;

/// <summary>The opening: a camera flies over the map while the pre-battle window introduces the opponents.</summary>
public sealed class PVPPlayEnterAnimation : BattlePVPProcess
{
    private const float FarClip = 3000;
    private const float FlightTime = 20;
    private const float StepTime = 3;

    private IDisposable? disposable;

    public override BattlePVPProcess Run()
    {
        var node = new SceneObject("SceneCamera", Battle.battleDestroyContent) { Tag = Camera.MainTag };
        var camera = node.Add(new Camera { Far = FarClip });
        Arena.camera = camera;
        Windows
            .OpenWin(WinName.PVPPrepareUI, OpenFlag.Ignore)
            ?.OnStartCallBack(model => model.GetEntityBase<PVPPrepareUI>()?.SetToSetting());
        if (Arena.PVPLevel is { levelInfo: var map })
        {
            node.Transform.SetPositionAndRotation(map.startCameraPos, Rotations.FromEuler(map.startCameraRotate));
            node.Transform.TweenMove(map.endCameraPos, FlightTime);
        }
        // The step ends after 3 seconds while the flight is set for 20, so a started tween still
        // has 17 to run when Done is called.
        disposable = Schedule.After(StepTime, Done);
        return this;
    }

    public override void Dispose() => disposable?.Dispose();
}
