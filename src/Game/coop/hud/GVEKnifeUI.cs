/*
 * Shows the knife controls when the GVEKnife buff is added and swaps them for the reload object
 * when it is removed. HUD events drive it: OnChildStart subscribes and Destroyed unsubscribes,
 * both through Listen. The button passes its press to the player's knife skill element, and the
 * count labels follow their own event.
 */
using static FrameWork.HudWorld;

namespace FrameWork;

/// <summary>The knife skill's throws: the attack button and the throws left while the knives are out.</summary>
public sealed class GVEKnifeUI : UIViewPartBase
{
    public UIBtnBase attackBtn = null!;
    public SceneObject knifeContent = null!,
        reload = null!;
    public TextLabel remainDaoText = null!,
        maxDaoText = null!;

    private bool listening;

    public override void OnChildStart()
    {
        base.OnChildStart();
        attackBtn.AddListener(OnClickAttackBtn);
        Listen(true);
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        knifeContent.SetActive(false);
    }

    protected override void Destroyed()
    {
        base.Destroyed();
        Listen(false);
    }

    /// <summary>
    /// With no player, or no knife element on the player, the press does nothing.
    /// </summary>
    public void OnClickAttackBtn() => PlayerRole?.GetElement<GVESkillElement_Knife>()?.PlayerAttack();

    private void Listen(bool on)
    {
        // Repeating the current state returns here, so the handlers are not registered twice.
        if (listening == on)
            return;
        listening = on;
        HudEvents.Set<Buff>(on, ConstKey.Event_AddBuff, OnAddBuff);
        HudEvents.Set<Buff>(on, ConstKey.Event_RemoveBuff, OnRemoveBuff);
        HudEvents.Set<int, int>(on, ConstKey.Event_GVE_PlayerKnifeCount, OnKnifeCount);
    }

    private void OnKnifeCount(int left, int perUse)
    {
        remainDaoText.Text = left.ToString();
        maxDaoText.Text = perUse.ToString();
    }

    private void OnAddBuff(Buff buff)
    {
        if (buff.buffID != BuffID.GVEKnife)
            return;
        knifeContent.SetActive(true);
        reload.SetActive(false);
    }

    private void OnRemoveBuff(Buff buff)
    {
        // While this part's owner is inactive the removal is ignored, and both objects stay as
        // they were.
        if (buff.buffID != BuffID.GVEKnife || !Owner.IsActive)
            return;
        knifeContent.SetActive(false);
        reload.SetActive(true);
    }
}
