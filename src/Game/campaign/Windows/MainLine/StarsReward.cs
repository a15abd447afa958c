/*
 * Shows one chest of the current chapter and pays it out. LevelMainSelectUI matches a data row to
 * the chest's index and calls Refresh, which hides a chest without a row and derives the state
 * from the saved claims and the collected stars. A click derives that state again before paying,
 * so the saved claim decides, not what was last drawn.
 */
using static FrameWork.CampaignView;

namespace FrameWork;

/// <summary>A chest of diamonds that opens, once, for enough of the chapter's stars.</summary>
public sealed class StarsReward : UIViewPartBase
{
    public enum RewardState
    {
        Locked,
        CanGet,
        Received,
    }

    public int index;
    public TextLabel needStars = null!,
        rewardCount = null!;
    public SceneObject CanGet = null!,
        Received = null!;
    public UIBtnBase GetBtn = null!;

    [RuntimeOnly]
    public MissionStarData? starData { get; set; }
    public RewardState State { get; private set; }

    private static SqlService<PlayerMissionRewardData> Claims =>
        DataMgr.Instance.GetSqlService<PlayerMissionRewardData>();
    private static PlayerMissionRewardData? ChapterClaims =>
        Claims.Where(row => row.chapterID == CurrentChapter.chapterID);

    public override void OnChildStart() => GetBtn.AddListener(GetRewardBtnEvent);

    public void Refresh()
    {
        Owner.SetActive(starData is not null);
        RefreshUI();
        RefreshState();
    }

    public void RefreshUI() => (needStars.Text, rewardCount.Text) = ($"{starData?.Unlock}", $"{starData?.RewardNum}");

    /// <summary>
    /// Splitting compares whole numbers: "1,12," holds 1 and 12 but not 2. The claim is tested
    /// first, so an opened chest stays received however many stars there are. Without a row the
    /// comparison with null is false, which gives Locked.
    /// </summary>
    public void RefreshState() =>
        SwitchState(
            ChapterClaims?.isReceived?.Split(',').Contains($"{index}") == true ? RewardState.Received
            : CurrentChapter.GetCollectStarsCount() >= starData?.Unlock ? RewardState.CanGet
            : RewardState.Locked
        );

    public void SwitchState(RewardState state)
    {
        State = state;
        CanGet.SetActive(state == RewardState.CanGet);
        Received.SetActive(state == RewardState.Received);
    }

    public void GetRewardBtnEvent()
    {
        RefreshState();
        if (State != RewardState.CanGet)
            return;
        // The row cannot be null here, since CanGet needs a comparison with its Unlock to hold.
        var diamonds = starData!.RewardNum;
        // The claim and the diamonds belong together: one without the other would leave a chest
        // closed unpaid or open to a second payment.
        DataMgr.Instance.Transaction(() =>
        {
            SaveClaim();
            Player.player.diamond.Earn(diamonds);
        });
        SwitchState(RewardState.Received);
        ShowDiamonds(diamonds);
        EconomyAnalytics.Earned(PurchaseType.Diamond, diamonds, "star_reward");
    }

    private void SaveClaim()
    {
        // One row holds the whole chapter's claims. The trailing comma lets the next index be
        // appended: "1," becomes "1,3,".
        if (ChapterClaims is { } saved)
        {
            saved.isReceived += $"{index},";
            Claims.Update(saved);
        }
        else
            Claims.Insert(
                new PlayerMissionRewardData { chapterID = CurrentChapter.chapterID, isReceived = $"{index}," }
            );
    }
}
