using static FrameWork.HudWorld;

namespace FrameWork;

/// <summary>
/// The player's role skill in a co-op battle: a ring that fills as the skill charges, replaced by a glowing button
/// once it is full, with a burst when it fills during the fight. While a use runs the button is gone: a skill whose
/// charge is spent only at the end of its sequence shows the emptied ring from the press on.
/// </summary>
public sealed class GVESkillUI : SkillChargeView
{
    private const string AimFirstKey = "coop.skill.aim";
    private const string BusyKey = "coop.skill.busy";

    [RuntimeOnly]
    public GVESkillElementBase? skill;

    // A use has begun whose charge the skill has not spent yet.
    private bool spending;
    private bool listening;

    public override void OnChildStart()
    {
        base.OnChildStart();
        skillButton.AddListener(OnUseSkill);
        Listen(true);
    }

    protected override void Destroyed()
    {
        base.Destroyed();
        Listen(false);
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        Forget();
        fullParticle.SetActive(false);
        if (PlayerRole?.GetElement<GVESkillElementBase>() is not { } shown)
        {
            SkillContent.SetActive(false);
            return;
        }
        SkillContent.SetActive(true);
        skill = shown;
        shown.onProgressChanged += ProgressChange;
        shown.onCanUseChanged += CanUseSwitch;
        ProgressChange(shown.currentProgress);
        CanUseSwitch(shown.canUse, withAnim: false);
        if (shown.info.data.icon is { Length: > 0 } icon)
            Util.LoadSprite(fullImage, FrameWork.UI.GVERoleSkill.IconFolder + icon);
    }

    public override void OnCloseComplete()
    {
        base.OnCloseComplete();
        Forget();
    }

    public void ProgressChange(float progress)
    {
        if (spending)
            progress = 0;
        ShowCharge(progress, progress);
    }

    public void CanUseSwitch(bool canUse) => CanUseSwitch(canUse, withAnim: true);

    public void CanUseSwitch(bool canUse, bool withAnim)
    {
        if (!canUse)
            spending = false;
        // A skill that fills again while its last use still runs (the knife's blades out) cannot be used until then.
        var ready = canUse && !InUse;
        skillButton.Show(ready);
        ProgressContent.SetActive(!ready);
        if (ready && withAnim)
        {
            fullParticle.SetActive(false);
            fullParticle.SetActive(true);
        }
        EffectLoop.SetActive(ready);
        if (!ready && skill is not null)
            ProgressChange(skill.currentProgress);
    }

    /// <summary>
    /// Uses the full skill, as its button or key does. A use that begins nothing says why: a skill aimed at a monster
    /// needs one marked under the crosshair, and none begins while the bow is drawn or reloading.
    /// </summary>
    public void OnUseSkill()
    {
        if (PlayerRole is not { } role || role.GetElement<GVESkillElementBase>() is not { } shown)
            return;
        if (role.ContainBuff(BuffID.PVPSkill))
            return;
        // The frame's marking comes after its keys: a press as the crosshair comes onto a monster marks it first.
        (shown as GVESkillElementMarkable)?.JudgeMarkTarget();
        shown.PlayerUseSkill();
        if (role.ContainBuff(BuffID.PVPSkill))
        {
            spending = shown.canUse;
            CanUseSwitch(shown.canUse, withAnim: false);
            return;
        }
        if (!shown.canUse)
            return;
        var why = shown is GVESkillElementMarkable { aimTarget: null } ? AimFirstKey : BusyKey;
        Windows.View<GVEHudUI>(WinName.GVEHUDUI)?.ShowTip(why);
    }

    private static bool InUse => PlayerRole?.ContainBuff(BuffID.PVPSkill) == true;

    private void Listen(bool on)
    {
        if (listening == on)
            return;
        listening = on;
        HudEvents.Set<Buff>(on, ConstKey.Event_RemoveBuff, OnRemoveBuff);
    }

    // The use is over: a charge that filled meanwhile is ready now, with its burst.
    private void OnRemoveBuff(Buff buff)
    {
        if (buff.buffID != BuffID.PVPSkill || PlayerRole?.Owns(buff) != true || skill is null)
            return;
        spending = false;
        CanUseSwitch(skill.canUse);
    }

    private void Forget()
    {
        if (skill is null)
            return;
        skill.onProgressChanged -= ProgressChange;
        skill.onCanUseChanged -= CanUseSwitch;
        skill = null;
        spending = false;
    }
}
