using static FrameWork.HudWorld;

namespace FrameWork;

/// <summary>
/// The player's role skill in a co-op battle: a ring that fills as the skill charges, replaced by a glowing button
/// once it is full, with a burst when it fills during the fight.
/// </summary>
public sealed class GVESkillUI : SkillChargeView
{
    private const string IconFolder = "UI/EquipmentSKill/smskill/";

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

    public void OnUseSkill() => PlayerRole?.GetElement<GVESkillElementBase>()?.PlayerUseSkill();

    private void Forget()
    {
        if (skill is null)
            return;
        skill.onProgressChanged -= ProgressChange;
        skill.onCanUseChanged -= CanUseSwitch;
        skill = null;
    }
}
