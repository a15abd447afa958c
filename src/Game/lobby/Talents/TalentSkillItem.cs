/*
 * Shows one talent as a cell and derives its state from the row's lock and the learned talents.
 * Init must run first, since Refresh and clicks read the talent and the row it stores. A click
 * marks the cell and passes it through the row to the window, which unselects the former one.
 */
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>One talent in its row.</summary>
public sealed class TalentSkillItem : Component
{
    private static readonly Color LearnedName = new(1, 0.827451f, 0.14509805f);

    public Image icon = null!,
        iconOutline = null!;
    public Color lockColor = new(0.5f, 0.5f, 0.5f);
    public SceneObject selectEffect = null!,
        newTextObj = null!,
        bg2 = null!,
        redPoint = null!;
    public UIBtnBase skillBtn = null!;
    public TextLabel traningMaxText = null!;

    private TalentSkillGroup skillGroup = null!;

    public enum SkillState
    {
        Lock,
        Unlock,
        Training,
        TraningMax,
    }

    public TalentSkillBase m_skill { get; private set; } = null!;
    public SkillState skillState { get; private set; }
    /// <summary>
    /// Reflects the last Refresh, so a talent just bought still reads as trainable until its row is
    /// redrawn.
    /// </summary>
    public bool canTraining => skillState == SkillState.Unlock;
    public bool isSelect => selectEffect.ActiveSelf;
    public int ownerChapter => skillGroup.unlockChapter;
    public int index => skillGroup.items.IndexOf(this);

    public void Init(TalentSkillBase talent, TalentSkillGroup row)
    {
        (m_skill, skillGroup) = (talent, row);
        Util.LoadSprite(icon, "Icons/" + talent.pic);
        skillBtn.AddListener(() => OnClickSkillItem(true));
        newTextObj.SetActive(Profile.talent.IsShowRedPoint(talent.id));
        Owner.SetActive(true);
    }

    public void Refresh()
    {
        // The lock is tested first, so a learned talent in a locked row still counts as locked.
        skillState =
            skillGroup.isLock ? SkillState.Lock
            : skillGroup.hasTrainingSkill.Contains(m_skill) ? SkillState.TraningMax
            : SkillState.Unlock;
        traningMaxText.Text = Text(m_skill.name);
        traningMaxText.Color = skillState == SkillState.TraningMax ? LearnedName : Color.White;
        icon.Color = iconOutline.Color = skillState == SkillState.Lock ? lockColor : Color.White;
        skillBtn.IsInteractable = skillState != SkillState.Lock;
        bg2.SetActive(skillState == SkillState.TraningMax);
        redPoint.SetActive(Profile.talent.IsShowRedPoint(m_skill.id));
    }

    /// <param name="click">False when the window selects it by itself.</param>
    public void OnClickSkillItem(bool click)
    {
        selectEffect.SetActive(true);
        skillGroup.SelectSkill(this);
        // Only a real click removes the new mark, while the red dot goes in both cases.
        if (click)
            newTextObj.SetActive(false);
        Profile.talent.SaveRedPoint(m_skill.id);
        redPoint.SetActive(false);
    }

    public void Unselect() => selectEffect.SetActive(false);

    public void TrainingSkill() => m_skill.TrainingSkill();

    /// <summary>
    /// The position counts from zero, so the first cell of chapter 2's row gives "2-0".
    /// </summary>
    public string GetGAStr() => $"{ownerChapter}-{index}";
}
