/*
 * Appears when the FullBlock state is added to the living player, and hides when it is removed or
 * he dies. The button hides nothing itself: EndBlock removes the state, and the removed event then
 * hides the panel. OnAddState plays the entry spin, reads the block's length and fills the ring,
 * which Update empties.
 */
using Windage.Engine;

namespace FrameWork;

/// <summary>
/// Takes the skill button's place while the player's parrying blade is up: a ring that empties over the block's
/// time, and a button that lowers the blade at once.
/// </summary>
public sealed class UIPVPSkillBlock : UIViewPartBase
{
    private const float SpinTime = 0.2f;

    public SceneObject SkillContent = null!;
    public UIBtnBase skillButton = null!;
    public Image progressImage = null!;

    [RuntimeOnly]
    public float countDownBlock;

    private Sequence? sequence;

    private static Role? PlayerRole => Player.player.role;

    public override void OnChildStart()
    {
        base.OnChildStart();
        skillButton.AddListener(EndBlock);
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        SkillContent.SetActive(false);
        Listen(false);
        Listen(true);
    }

    public override void OnCloseComplete()
    {
        base.OnCloseComplete();
        Listen(false);
        sequence?.Kill();
    }

    public void EndBlock() => PlayerRole?.GetElement<SpecialStateElement>()?.RemoveState(SpecialStateID.FullBlock);

    protected override void Update()
    {
        // countDownBlock is the divisor below, so a block without a known length leaves the ring
        // full.
        if (!SkillContent.IsActive || countDownBlock <= 0)
            return;
        // countDownBlock holds the whole length and isn't reduced; each frame takes its share off
        // the ring. For a 4 second block, a frame of 0.1 seconds takes 0.025.
        progressImage.FillAmount = Math.Clamp(progressImage.FillAmount - Time.Delta / countDownBlock, 0, 1);
    }

    private void Listen(bool on)
    {
        HudEvents.Set<IRole, IRole, HitMaterial, IArrow>(on, ConstKey.Event_PVP_OnRoleDie, OnRoleDie);
        HudEvents.Set<IRole, ISpecialState>(on, SpecialStateElement.AddedEvent, OnAddState);
        HudEvents.Set<IRole, ISpecialState>(on, SpecialStateElement.RemovedEvent, OnRemoveState);
    }

    private void OnAddState(IRole role, ISpecialState state)
    {
        if (role != PlayerRole || role.isDead || state.specialStateID != SpecialStateID.FullBlock)
            return;
        var button = skillButton.Transform;
        button.LocalScale = Vector3.Zero;
        button.LocalEulerAngles = Vector3.Zero;
        SkillContent.SetActive(true);
        // A spin still running would write to the same transform, so it ends first.
        sequence?.Kill();
        // Join runs the growth alongside the turn, so both end after 0.2 seconds; a full 360
        // leaves the button upright.
        sequence = Tweens
            .Sequence()
            .Append(
                Tweens.To(
                    () => button.LocalEulerAngles.Z,
                    angle => button.LocalEulerAngles = new Vector3(0, 0, angle),
                    360,
                    SpinTime
                )
            )
            .Join(Tweens.To(() => button.LocalScale.X, size => button.LocalScale = new Vector3(size), 1, SpinTime));
        // Taken from the state that the role holds; anything but a timer state gives 0.
        countDownBlock =
            (role.GetElement<SpecialStateElement>()?.GetState(SpecialStateID.FullBlock) as TimerSpeicalState)?.timer
            ?? 0;
        progressImage.FillAmount = 1;
    }

    private void OnRemoveState(IRole role, ISpecialState state)
    {
        if (role == PlayerRole && state.specialStateID == SpecialStateID.FullBlock)
            SkillContent.SetActive(false);
    }

    private void OnRoleDie(IRole dead, IRole attacker, HitMaterial hitMaterial, IArrow arrow)
    {
        if (dead == PlayerRole)
            SkillContent.SetActive(false);
    }
}
