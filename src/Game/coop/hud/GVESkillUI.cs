using static FrameWork.HudWorld;

namespace FrameWork;

/// <summary>
/// The player's role skill in a co-op battle: a ring that fills as the skill charges, replaced by a glowing button
/// once it is full, with a burst when it fills during the fight.
/// </summary>
public sealed class GVESkillUI : UIViewPartBase
{
    private const string IconFolder = "UI/EquipmentSKill/smskill/";

    public SceneObject SkillContent = null!;
    public UIBtnBase skillButton = null!;
    public SceneObject ProgressContent = null!;
    public Image progressImage = null!;
    public TextLabel progressText = null!;
    public Image fullImage = null!;
    public SceneObject EffectLoop = null!;

    /// <summary>The burst: its animations restart each time it is shown.</summary>
    public SceneObject fullParticle = null!;

    [RuntimeOnly]
    public GVESkillElementBase? skill;

    private int shownPercent = -1;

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

    public void ProgressChange(float progress)
    {
        progressImage.FillAmount = progress;
        var percent = (int)(progress * 100);
        if (percent != shownPercent)
            progressText.Text = LanguageController.Instance.Percent(shownPercent = percent);
    }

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
