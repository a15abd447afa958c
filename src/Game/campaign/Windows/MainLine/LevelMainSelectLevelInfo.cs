/*
 * Fills the detail panel for the selected mission of the story line. Refresh takes the current
 * mission first and then redraws each section from it, so it has to run again whenever the
 * selection changes. The number of completed task IDs serves as the star count, and it drives both
 * the grade and the row of stars, while the task lines check each task by itself.
 */
using static FrameWork.CampaignView;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>The mission line's panel, which also lists the mission's stars and grades its best win.</summary>
public sealed class LevelMainSelectLevelInfo : MissionPanel
{
    public Sprite YellowIma = null!,
        GrayIma = null!,
        BIma = null!,
        AIma = null!,
        SIma = null!;
    public Image pingjia = null!;
    public SceneObject Stars = null!;
    public Image[] StarsContent = [];
    public Transform[] StarsLineContent = [];

    public Mission? mission { get; private set; }

    private int StarCount => mission?.completeTaskIDs.Length ?? 0;

    public override void OnOpenStart() => RefreshEagleEye();

    public override void Refresh()
    {
        eagleObj.SetActive(Player.player.talent.CheckTalent(TalentName.FalconEye));
        // Set before the steps below, because RefreshStarsContent and RefreshComplete read it.
        mission = CurrentMission;
        RefreshEnterModeResult();
        RefreshStarsContent();
        RefreshSelector();
        RefreshLevelDescrbeText();
        RefreshRewardView();
        RefreshComplete();
        RefresheEnergyCost();
        RefreshRequirements();
    }

    protected override void RefreshComplete()
    {
        base.RefreshComplete();
        // Zero stars and one star both give the B picture.
        pingjia.Sprite = StarCount switch
        {
            3 => SIma,
            2 => AIma,
            _ => BIma,
        };
    }

    private void RefreshStarsContent()
    {
        var tasks = StarTasksOf(mission) ?? [];
        Stars.SetActive(CurrentMode.haveStarTask && tasks.Count > 0);
        // This row only counts stars, from the left: with the first and third tasks earned, images
        // one and two are yellow. The lines below tell which tasks those were.
        for (var i = 0; i < StarsContent.Length; i++)
            StarsContent[i].Sprite = i < StarCount ? YellowIma : GrayIma;
        foreach (var (i, line) in StarsLineContent.Index())
        {
            line.Owner.SetActive(i < tasks.Count);
            // Leaves before tasks[i] is read out of range. It also covers a null mission, whose
            // task list is empty.
            if (i >= tasks.Count)
                continue;
            var isEarned = IsAchieved(mission!, tasks[i]);
            var label = line.Find("Text")!.Owner.Require<TextLabel>();
            label.Text = i == 0 ? Text(mission!.missionTarget) : tasks[i].GetDescription(out _);
            label.Color = isEarned ? Color.Green : Color.White;
            line.Find("Star")!.Owner.Require<Image>().Sprite = isEarned ? YellowIma : GrayIma;
        }
    }

    /// <summary>
    /// A task without a parameter counts by its name alone; one with a parameter must have that
    /// recorded as well.
    /// </summary>
    private static bool IsAchieved(Mission played, TaskItem task) =>
        played.completeTaskIDs.Contains(task.taskName)
        && (string.IsNullOrEmpty(task.param1) || played.completeTaskParas.Contains(task.param1));
}
