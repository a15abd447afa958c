/*
 * Binds one chapter's talents to a row of cells and shows either the cells or a lock. TalentUI
 * calls Init before the first Refresh, and clicks come back from a cell through SelectSkill to the
 * window.
 */
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>The row of talents that one chapter unlocks.</summary>
public sealed class TalentSkillGroup : Component
{
    private static readonly Color LockedNumber = new(0.3372549f, 0.2784314f, 0.5058824f);

    public TextLabel groupID = null!,
        lockText = null!;
    public SceneObject skillObj = null!,
        lockObj = null!;
    public List<TalentSkillItem> items = [];

    private TalentUI talentUI = null!;
    private List<TalentSkillBase> _talents = [];

    public int unlockChapter { get; private set; }
    /// <summary>
    /// The row opens when the nearest chapter's index reaches unlockChapter: for 3 it is locked at
    /// index 2 and open at 3.
    /// </summary>
    public bool isLock => ChapterController.Instance.GetNearestChapter().index < unlockChapter;
    public IEnumerable<TalentSkillBase> hasTrainingSkill =>
        _talents.Where(talent => Profile.talent.CheckTalent(talent.id));

    public void Init(List<TalentSkillBase> talents, TalentUI window)
    {
        (_talents, talentUI, unlockChapter) = (talents, window, talents[0].unlockChapter);
        if (talents.Count != items.Count)
            GameDebug.LogError($"章节{unlockChapter}:技能列表错误");
        groupID.Text = unlockChapter.ToString();
        // Hides all cells first, so one whose type has no talent stays hidden; Init shows the
        // others.
        items.ForEach(cell => cell.Owner.SetActive(false));
        foreach (var talent in talents)
            CellOf(talent).Init(talent, this);
    }

    public void Refresh()
    {
        groupID.Color = isLock ? LockedNumber : Color.White;
        lockObj.SetActive(isLock);
        skillObj.SetActive(!isLock);
        lockText.Text = Text("Train46", unlockChapter);
        foreach (var talent in _talents)
            CellOf(talent).Refresh();
    }

    public void SelectSkill(TalentSkillItem cell) => talentUI.SelectSkill(cell);

    /// <summary>
    /// Cells are found by type, not list order: type value 1 takes items[0].
    /// </summary>
    private TalentSkillItem CellOf(TalentSkillBase talent) => items[(int)talent.type - 1];
}
