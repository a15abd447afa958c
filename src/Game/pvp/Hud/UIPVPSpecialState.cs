/*
 * Follows the player's NextHurtIgnore state through its added and removed events, hooked up
 * outside PVE. Adding it holds the overlay; removing it plays the shatter and schedules the
 * hiding. disposable is that pending hide, which a new event or closing cancels.
 */
namespace FrameWork;

/// <summary>The armour overlay while the player's next hit is ignored, and its shattering when that is used up.</summary>
public sealed class UIPVPSpecialState : UIViewPartBase
{
    private const float ShatterShown = 1;

    public SceneObject SuiPing = null!;
    public ShieldOverlayAnimator animator = null!;

    private IDisposable? disposable;

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        Listen(false);
        if (BattleController.Instance.CurrentBattleType != BattleType.PVE)
            Listen(true);
    }

    public override void OnCloseComplete()
    {
        base.OnCloseComplete();
        Listen(false);
        disposable?.Dispose();
    }

    private void Listen(bool on)
    {
        HudEvents.Set<IRole, ISpecialState>(on, SpecialStateElement.AddedEvent, OnAddState);
        HudEvents.Set<IRole, ISpecialState>(on, SpecialStateElement.RemovedEvent, OnRemoveState);
    }

    private static bool IsPlayersArmour(IRole role, ISpecialState state) =>
        role == Player.player.role && state.specialStateID == SpecialStateID.NextHurtIgnore;

    private void OnAddState(IRole role, ISpecialState state)
    {
        if (!IsPlayersArmour(role, state))
            return;
        // A hide still pending from an earlier shatter would switch the new armour off.
        disposable?.Dispose();
        SuiPing.SetActive(true);
        animator.Play(ShieldOverlayAnimator.Hold);
    }

    private void OnRemoveState(IRole role, ISpecialState state)
    {
        if (!IsPlayersArmour(role, state))
            return;
        disposable?.Dispose();
        SuiPing.SetActive(true);
        animator.Play(ShieldOverlayAnimator.Shatter);
        // The overlay must stay active while it shatters, so it is hidden later, and the handle is
        // kept so that the hide can be cancelled.
        disposable = Schedule.After(ShatterShown, () => SuiPing.SetActive(false));
    }
}
