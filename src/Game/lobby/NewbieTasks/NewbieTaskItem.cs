/*
 * Shows one NewbieTaskBase as a row, and acts on it when a button is pressed. NewbieTaskWindowUI
 * hands over a task through Refresh, which fills in the texts and reward and leaves the choice of
 * visible parts to RefreshState. The window also calls RefreshState by itself to keep a locked
 * row's countdown moving. Button handlers read currentTask at the moment of the click, because the
 * same row serves a different task when another day is chosen.
 */
using NewbieTask;
using static FrameWork.Menus;
using State = NewbieTask.NewbieTaskBase.NewbieTaskState;

namespace FrameWork;

/// <summary>One task of the day shown in the event window: what to do, how far it has gone, and its reward.</summary>
public sealed class NewbieTaskItem : UIViewPartBase
{
    private const string AdPlacement = "NewBieComplete";

    public TextLabel taskNameText = null!,
        progressText = null!,
        rewardText = null!,
        lockText = null!;
    public Image rewardImage = null!,
        lockImage = null!;
    public UIBtnBase receiveBtn = null!,
        goToBtn = null!,
        adsBtn = null!;
    public SceneObject received = null!,
        bgCompleteImage = null!,
        bgNoCompleteImage = null!;
    public Sprite gold = null!,
        diamond = null!,
        pvpGold = null!,
        energy = null!;

    [RuntimeOnly]
    public NewbieTaskBase? currentTask { get; private set; }

    public override void OnChildStart()
    {
        base.OnChildStart();
        receiveBtn.AddListener(OnClickReceive);
        goToBtn.AddListener(() => currentTask?.GoToTask());
        adsBtn.AddListener(OnClickAds);
    }

    public void Refresh(NewbieTaskBase task)
    {
        adsBtn.Owner.SetActive(false);
        // Must be set before RefreshState, which reads the remaining time of a locked row from it.
        currentTask = task;
        var data = task.taskData;
        taskNameText.Text = NameOf(data);
        // Progress is capped at the goal: 7 done of 5 shows as 5/5.
        progressText.Text = $"{Math.Min(task.param1, data.infoNum)}/{data.infoNum}";
        RefreshState(task.currentState);
        rewardImage.Sprite = data.reward switch
        {
            "gold" => gold,
            "diamond" => diamond,
            "pvpGold" => pvpGold,
            "energy" => energy,
            _ => rewardImage.Sprite,
        };
        rewardText.Text = data.rewardNum.ToString(Util.Culture);
        // HasTag looks for a part of the name, so a group such as "Tag1_2" gets the button too.
        // RefreshState does not touch it.
        adsBtn.Owner.SetActive(HasTag("Tag1", "Tag2", "Tag4"));
    }

    public void RefreshState(State state)
    {
        var isLocked = state == State.Locked;
        receiveBtn.Owner.SetActive(state == State.Completed);
        received.SetActive(state == State.Collected);
        goToBtn.Owner.SetActive(state == State.Unlocked);
        lockText.Owner.SetActive(isLocked);
        lockImage.Owner.SetActive(isLocked);
        bgCompleteImage.SetActive(state == State.Completed);
        bgNoCompleteImage.SetActive(state != State.Completed);
        taskNameText.Owner.SetActive(!isLocked);
        progressText.Owner.SetActive(!isLocked);
        rewardImage.Owner.SetActive(!isLocked);
        rewardText.Owner.SetActive(!isLocked);
        // Worked out anew on each call, so calling again with Locked is enough to move the
        // countdown on.
        if (isLocked && currentTask is { } task)
            lockText.Text = Text("NewbieTask04", Countdown(task.GetRemainUnlockTime()));
    }

    /// <summary>Hours and minutes under a day; days and hours from then on.</summary>
    public static string Countdown(TimeSpan left) => Util.formatDateTimeWithOutSecond(left.TotalSeconds);

    /// <summary>The task's text, which may name a role and a level, or take the parameter as it is.</summary>
    public static string NameOf(NewbieTaskData data)
    {
        // Three forms are told apart: "" or "0" gives the text alone, "5" fills in one value, and
        // "3_10" fills in a role and "10". The role is the name of suit 3 if the task's info is
        // ArmorClass and the suit exists; otherwise it is empty.
        var parameter = data.infoNumParame;
        if (parameter is "" or "0")
            return Text(data.describe);
        if (!parameter.Contains('_'))
            return Text(data.describe, parameter);
        var parts = parameter.Split('_');
        var role =
            data.info == nameof(ArmorClass)
            && CultivateSystem.Instance.equipmentSystem.GetRoleSuitInfo(Util.ToInt(parts[0])) is { } suit
                ? Text(suit.name)
                : "";
        return Text(data.describe, role, parts[1]);
    }

    private void OnClickReceive()
    {
        if (currentTask is not { } task)
            return;
        // Collected first, so that the window's red dots are counted without this reward.
        task.CollectTask();
        (parent as NewbieTaskWindowUI)?.RefreshTiShi();
        AnalyticsSDKManager.AnalyticsEvent(
            "task_complete",
            E_AnalyticsType.Plomet,
            ("task_day", "day" + task.taskData.day.ToString(Util.Culture))
        );
    }

    private void OnClickAds()
    {
        // The task is held in a local because the player may have changed the day by the time the
        // advertisement ends. The watched task still gets its progress, but the row is redrawn
        // only if it shows that task.
        if (currentTask is not { } task)
            return;
        WatchAd(
            RewardAdsType.NewBieComplete,
            AdPlacement,
            () =>
            {
                task.UpdateParam(task.taskData.infoNum);
                if (currentTask == task)
                    Refresh(task);
            }
        );
    }
}
