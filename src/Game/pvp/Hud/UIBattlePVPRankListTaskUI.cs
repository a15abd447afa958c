/*
 * Shows the chosen task's name and score during an arena match by polling rather than by events.
 * Refresh picks the task and title and starts the Follow routine, which re-checks the task against
 * the match statistics every half second and rewrites the text. The routine has no end of its own,
 * so Refresh and OnCloseComplete both stop it.
 */
using System.Collections;
using System.Globalization;

namespace FrameWork;

/// <summary>The rank-list task that the player chose before the match, and how far this match has taken it.</summary>
public sealed class UIBattlePVPRankListTaskUI : UIViewPartBase
{
    private const float RefreshEvery = 0.5f;
    private const string NoName = "0";

    public SceneObject content = null!;
    public TextLabel title = null!,
        ValueText = null!;

    [RuntimeOnly]
    public TaskBase? task;

    [RuntimeOnly]
    public BattlePVPValueController? controller;

    private Routine? refreshing;

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        // Without this, a second Refresh would leave two routines writing to the same label.
        refreshing?.Stop();
        task = BattleController.Instance.CurrentBattleType != BattleType.PVE ? GameData.Instance.battleShowTask : null;
        if (task is null)
        {
            content.SetActive(false);
            return;
        }
        // Only hides the panel: the routine below still starts, so the task goes on being checked.
        if (task.tips == NoName)
            content.SetActive(false);
        var key = task.rankListEnum switch
        {
            RankListEnum.WeekRankList => "ActivityTask07",
            RankListEnum.DayRankList => "ActivityTask04",
            _ => null,
        };
        // Task kinds without a key leave the title as it is.
        if (key is not null)
            title.Text = LanguageController.Instance.GetContent(key);
        controller = BattleController.Instance.GetCtrl<BattlePVPValueController>();
        refreshing = GamePlay.Instance.StartRoutine(Follow(task));
    }

    public override void OnCloseComplete()
    {
        base.OnCloseComplete();
        refreshing?.Stop();
    }

    private IEnumerator Follow(TaskBase followed)
    {
        while (true)
        {
            if (controller?.pvpBattleInfoConfig is { } statistics)
            {
                // Runs before the text is built, because the line after it reads the task's
                // lastScore.
                followed.CheckTask(statistics, false);
                ValueText.Text = string.Create(
                    CultureInfo.InvariantCulture,
                    $"{followed.GetTaskName()}<color=#ff4444><size=60>{followed.lastScore}</size></color>"
                );
            }
            else
                ValueText.Text = "";
            yield return Wait.Seconds(RefreshEvery);
        }
    }
}
