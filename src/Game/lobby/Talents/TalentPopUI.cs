/*
 * Shows the icon and translated name of the talent cell passed as the first argument; other
 * arguments leave both as they were, and either button runs the same back action.
 */
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>Confirms the talent whose cell is its argument.</summary>
public sealed class TalentPopUI : PopupView
{
    public UIBtnBase ConfirmBtn = null!,
        CancleBtn = null!;
    public Image talentIcon = null!;
    public TextLabel talentName = null!;

    public override void OnChildStart()
    {
        ConfirmBtn.AddListener(OnPhysicalBack);
        CancleBtn.AddListener(OnPhysicalBack);
    }

    public override void Refresh(object?[] args)
    {
        if (args is [TalentSkillItem cell, ..])
            (talentIcon.Sprite, talentName.Text) = (cell.icon.Sprite, Text(cell.m_skill.name));
    }
}
