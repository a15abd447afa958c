using static FrameWork.HudWorld;

namespace FrameWork;

/// <summary>
/// The player's role skill in a co-op battle: a ring that fills as the skill charges, replaced by a glowing button
/// once it is full, with a burst when it fills during the fight.
/// </summary>
public sealed class GVESkillUI : SkillChargeView
{
    private const string IconFolder = "UI/EquipmentSKill/smskill/";
    private const string AimFirstKey = "coop.skill.aim";
    private const string BusyKey = "coop.skill.busy";

    [RuntimeOnly]
    public GVESkillElementBase? skill;

    public override void OnChildStart()
    {
        base.OnChildStart();
        skillButton.AddListener(OnUseSkill);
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
            Util.LoadSprite(fullImage, IconFolder + icon);
    }

    public override void OnCloseComplete()
    {
        base.OnCloseComplete();
        Forget();
    }

    public void ProgressChange(float progress) => ShowCharge(progress, progress);

    public void CanUseSwitch(bool canUse) => CanUseSwitch(canUse, withAnim: true);

    public void CanUseSwitch(bool canUse, bool withAnim)
    {
        skillButton.Show(canUse);
        ProgressContent.SetActive(!canUse);
        if (canUse && withAnim)
        {
            fullParticle.SetActive(false);
            fullParticle.SetActive(true);
        }
        EffectLoop.SetActive(canUse);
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
        if (role.ContainBuff(BuffID.PVPSkill) || !shown.canUse)
            return;
        var why = shown is GVESkillElementMarkable { aimTarget: null } ? AimFirstKey : BusyKey;
        Windows.View<GVEHudUI>(WinName.GVEHUDUI)?.ShowTip(why);
    }

    private void Forget()
    {
        if (skill is null)
            return;
        skill.onProgressChanged -= ProgressChange;
        skill.onCanUseChanged -= CanUseSwitch;
        skill = null;
    }
}
