/*
 * Fills the star list from the selected mission's tasks each time the window is refreshed; both
 * buttons only close it.
 */
using static FrameWork.CampaignView;

namespace FrameWork;

/// <summary>Lists what earns each of the selected mission's stars.</summary>
public sealed class StarChallengeWindowUI : PopupView
{
    public UIBtnBase CloseButton = null!,
        ConfirmButton = null!;
    public Transform StarInfoContent = null!;

    public override void OnChildStart()
    {
        base.OnChildStart();
        CloseButton.AddListener(OnClickCloseButton);
        ConfirmButton.AddListener(OnClickCloseButton);
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        RefreshStar();
    }

    public void OnClickCloseButton() => CloseSelf();

    private static void RefreshStarInfo(Transform line, bool haveStar, TaskItem task) =>
        StarLine.Fill(line, haveStar, task.GetDescription(out _), haveStar ? Color.White : StarLine.Gray);

    private void RefreshStar()
    {
        // A mission without star tasks becomes an empty list, which hides each line and keeps the
        // loop from touching CurrentMission.
        var tasks = StarTasksOf(CurrentMission) ?? [];
        foreach (var (i, line) in StarInfoContent.Children.Index())
        {
            // The lines already in the scene are reused: with three lines and two tasks the third
            // is hidden, and tasks beyond the last line are not shown.
            line.Owner.SetActive(i < tasks.Count);
            if (i < tasks.Count)
                RefreshStarInfo(line, CurrentMission!.completeTaskIDs.Contains(tasks[i].taskName), tasks[i]);
        }
    }
}
