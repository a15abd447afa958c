/*
 * Shows a single battle pass task and pays its reward. Refresh copies the task's values into the
 * fields, then InitReward fills the reward slots and RefBtn picks the button from the progress and
 * the pass's own list of taken tasks. A claim grants the rewards and marks the task taken inside
 * one transaction, then queues the reward tips, redraws the buttons and dispatches an event.
 * Created has to run before the first Refresh, because RefBtn restores a plate colour that is read
 * there.
 */
using FrameWork.Data;
using static FrameWork.Menus;
using Tip = FrameWork.RewardTipController.RewardTipInfo;
using TipType = FrameWork.RewardTipController.RewardType;

namespace FrameWork;

/// <summary>One of the day's battle pass tasks: what it asks, how far the player is, what it pays, and its button.</summary>
public sealed class CheckPassTask : Component
{
    private const string StoryTask = "AnyChapterTask",
        ArenaTask = "PVPTask",
        CoopTask = "GVETask",
        AllTask = "CompleteAllTask";
    private static readonly Color Unfinished = Color.FromBytes(132, 132, 132);

    public CheckPassMissionData? taskData;
    public int taskIndex;
    public bool isComplete;
    public List<Tip> rewardList = [];
    public int completeNum,
        targetNum;
    public TextLabel descText = null!,
        completeProgressText = null!;
    public Transform rewardContent = null!;
    public Sprite? gold,
        pvpGold,
        diaomd,
        checkPass,
        pumpkin;
    public UIBtnBase GetRewardBtn = null!,
        GoOnBtn = null!;
    public string taskType = "";
    public SceneObject getRewardBtnObj = null!,
        goOnBtnObj = null!,
        completeBtnObj = null!,
        getRewardBG = null!,
        getRewardRedPoint = null!;
    public Image getRewardImage = null!;

    // The button's own plate, which a claimable task shows again after an unfinished one greyed it.
    private Color claimable;

    private static CheckPassActivitySystem Pass => PassIcons.Pass;

    protected override void Created()
    {
        // Read before RefBtn can grey the plate; read later, it could store the grey as the
        // claimable colour.
        claimable = getRewardImage.Color;
        GetRewardBtn.AddListener(OnClickGetReward);
        GoOnBtn.AddListener(OnClickGoOnBtn);
    }

    public void Refresh(CheckPassTaskData task)
    {
        taskData = task.data;
        taskIndex = task.index;
        completeNum = task.completeNum;
        targetNum = task.targetNum;
        rewardList = task.rewardList;
        taskType = task.taskType;
        descText.Text = task.taskDescribe;
        // Progress is capped for display only: 7 done of 5 reads "5/5", while completeNum keeps
        // the 7.
        completeProgressText.Text = $"{Math.Min(completeNum, targetNum)}/{targetNum}";
        InitReward();
        RefBtn();
    }

    public void InitReward()
    {
        // All slots are hidden first, so a task with fewer rewards than the one shown before
        // leaves no old slot lit. Rewards beyond the number of slots are not drawn, but a claim
        // still grants them.
        var slots = rewardContent.Children;
        for (var i = 0; i < slots.Count; i++)
            slots[i].Owner.SetActive(false);
        for (var i = 0; i < rewardList.Count && i < slots.Count; i++)
        {
            var slot = slots[i].Owner;
            slot.SetActive(true);
            if (slot.Get<Image>() is { } image)
                image.Sprite = SpriteOf(rewardList[i].type);
            // The amount label is looked for on the slot's first child; a slot without one shows
            // just its picture.
            if (slot.Transform.ChildCount > 0 && slot.Transform.Children[0].Owner.Get<TextLabel>() is { } amount)
                amount.Text = Util.SpiteDot(rewardList[i].count);
        }
    }

    public void RefBtn()
    {
        getRewardBtnObj.SetActive(false);
        goOnBtnObj.SetActive(false);
        completeBtnObj.SetActive(false);
        getRewardBG.SetActive(false);
        // An index outside the list reads as false, so such a task counts as not yet taken.
        isComplete = Pass.taskList.ElementAtOrDefault(taskIndex);
        if (isComplete)
            completeBtnObj.SetActive(true);
        else if (completeNum < targetNum)
        {
            // This task has no screen to send the player to, so at 3 of 5, say, it shows a grey,
            // dead claim button where other tasks show the go-on button.
            if (taskType == AllTask)
            {
                GetRewardBtn.IsInteractable = false;
                getRewardImage.Color = Unfinished;
                getRewardBtnObj.SetActive(true);
                getRewardRedPoint.SetActive(false);
            }
            else
                goOnBtnObj.SetActive(true);
        }
        else
        {
            // Undoes the grey, dead state that an earlier pass through the branch above may have
            // left on the same button.
            GetRewardBtn.IsInteractable = true;
            getRewardImage.Color = claimable;
            getRewardBtnObj.SetActive(true);
            getRewardBG.SetActive(true);
            getRewardRedPoint.SetActive(true);
        }
    }

    /// <summary>
    /// Pays the task and marks it taken in one save: a game killed in the middle has been paid in full and knows it,
    /// or has neither.
    /// </summary>
    public void OnClickGetReward()
    {
        // Tests the pass's list again instead of isComplete, so a second tap after a claim pays
        // nothing.
        if (Pass.taskList.ElementAtOrDefault(taskIndex) || completeNum < targetNum)
            return;
        DataMgr.Instance.Transaction(() =>
        {
            foreach (var reward in rewardList)
                Grant(reward);
            Pass.SetCheckPassTaskState(taskIndex);
        });
        // Tips are queued after the transaction has returned, so they take no part in the save.
        foreach (var reward in rewardList)
            RewardTipController.AddReward(reward);
        RewardTipController.ShowRewardTip();
        // SetCheckPassTaskState has run by now, so this reads the list anew and swaps the claim
        // button for the completed mark.
        RefBtn();
        EventCenter.Dispatch(ConstKey.Event_RefCheckPassTask);
    }

    public void OnClickGoOnBtn()
    {
        // A task type without a case here does nothing when tapped.
        switch (taskType)
        {
            case StoryTask:
                Windows.OpenWin(WinName.LevelSelectUI);
                break;
            case CoopTask:
                HolidayLinks.OpenCoop();
                break;
            case ArenaTask:
                HolidayLinks.OpenArena();
                break;
        }
    }

    /// <summary>
    /// Runs inside the claim's transaction. A new reward type needs a case here to be paid and one
    /// in SpriteOf to have a picture.
    /// </summary>
    private static void Grant(Tip reward)
    {
        switch (reward.type)
        {
            case TipType.CheckPassScore:
                Pass.CheckPassScore?.GetObjDirect(reward.count);
                break;
            case TipType.Coin:
                Profile.gold.Earn(reward.count);
                break;
            case TipType.Diamond:
                Profile.diamond.Earn(reward.count);
                break;
            case TipType.PVPGold:
                Profile.pvpGold.Earn(reward.count);
                break;
            case TipType.Pumpkin:
                Profile.AddPumpkinNum(reward.count);
                break;
        }
    }

    private Sprite? SpriteOf(TipType type) =>
        type switch
        {
            TipType.CheckPassScore => checkPass,
            TipType.Coin => gold,
            TipType.Diamond => diaomd,
            TipType.PVPGold => pvpGold,
            TipType.Pumpkin => pumpkin,
            _ => null,
        };
}
