/*
 * Holds the four boards for the rest of the gallery and passes changes of pose, light and prize on
 * to them. BattlePrepare must run first, since it fills the array the other methods walk. Each
 * round OnNextEvent schedules the rise; once a shot is decided, BattleGambleController calls
 * SwitchImage and later turns the boards round.
 */
using FrameWork.Battle;

namespace FrameWork;

/// <summary>Finds the gallery's four boards and switches them all at once.</summary>
public sealed class GambleTargetController : IBattleCtrl
{
    public const string ContainerName = "BaZiContainer";
    public const int TargetCount = 4;
    private const float RiseDelay = 1.5f;

    /// <summary>The boards in gallery order; a missing one is null and is passed over.</summary>
    public GambleTarget?[] targets { get; private set; } = new GambleTarget?[TargetCount];

    private IDisposable? disposable;

    public override void BattlePrepare()
    {
        // A fresh array leaves every slot null if the container is missing, so later switches do
        // nothing.
        targets = new GambleTarget?[TargetCount];
        if (Scenes.Find(ContainerName) is not { } container)
        {
            Log.Error("The gallery has no targets.");
            return;
        }
        // Slot 0 takes BaZi1 and slot 3 takes BaZi4.
        for (var i = 0; i < TargetCount; i++)
            targets[i] = container.Transform.Find($"BaZi{i + 1}")?.Owner.Get<GambleTarget>();
    }

    public void SwitchTargetsState(GambleTarget.State state) => Each(target => target.SwitchState(state));

    public void SwitchMaterial(E_LightMapType type) => Each(target => target.SwitchMaterial(type));

    /// <summary>Shows each target's prize.</summary>
    public void SwitchImage()
    {
        var rewards = GambleSystem.Instance.GetCurrentRoundRewardList();
        // Prize i goes to slot i, stopping at the shorter list: with three prizes the fourth board
        // stays as it was.
        for (var i = 0; i < targets.Length && i < rewards.Count; i++)
            targets[i]?.SwitchReward(rewards[i]);
    }

    public override void OnNextEvent(NodeInfo? lastNodeInfo, NodeInfo? nodeInfo)
    {
        // Cancels a rise still pending, so only the latest round's timer can stand the boards up.
        disposable?.Dispose();
        disposable = Schedule.After(RiseDelay, () => SwitchTargetsState(GambleTarget.State.Stand));
    }

    public override void OnExit(OutGameStation station)
    {
        disposable?.Dispose();
        disposable = null;
    }

    private void Each(Action<GambleTarget> change)
    {
        foreach (var target in targets)
            if (target.Exists())
                change(target!);
    }
}
