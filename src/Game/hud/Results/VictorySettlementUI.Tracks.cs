/*
 * Animates two progress tracks on the victory window: headshots towards a goal of ten, and
 * missions towards the next chest. Refresh calls RefHeadShot and RefChest once modetype is set,
 * which RefChest reads. RefChest can also count the mission in the player's profile through
 * CountMission, so calling it again is more than a redraw. AdvanceChestTrack and the tip for the
 * first chest both lead to ShowEffect, which moves the bar and then the number.
 */
using static FrameWork.HudWorld;

namespace FrameWork;

// Progress towards the free VIP week and towards the next chest.
public partial class VictorySettlementUI
{
    private const float HeadShotGoal = 10;
    private const int MissionsPerChest = 5;
    private const int FirstChestLevel = 1800101;
    private const float StepWidth = 46,
        BarHeight = 26;

    public SceneObject headShotObj = null!,
        headShotEffect = null!;
    public TextFlash headShotNumCur = null!,
        currentCount = null!;
    public Image headShotSlider = null!,
        progressImage = null!;
    public SceneObject ChestObj = null!,
        ChestNoLimitObj = null!,
        ChestLimitObj = null!,
        flyEffect = null!,
        Image = null!;
    public TextLabel currentCountInit = null!;

    private static Player Profile => Player.player;

    public void RefHeadShotObj() => headShotObj.SetActive(HeadShotFreeVipSystem.Instance.IsShowHeadShotActivity());

    public void RefHeadShot()
    {
        RefHeadShotObj();
        var (before, now) = (HeadShotFreeVipSystem.Instance.enterPveNum, Profile.allShotNumNew);
        headShotNumCur.SetValue(before, now);
        // The bar starts at the earlier count and runs to the present one: 3 and then 5 gives 0.3
        // to 0.5. HeadShotGoal is a float, so the division keeps its fraction.
        headShotSlider.FillAmount = before / HeadShotGoal;
        headShotSlider.TweenFill(now / HeadShotGoal, 1).Unscaled();
        headShotEffect.SetActive(before < now);
    }

    public void RefChest()
    {
        var earnsChests = IsSideMode || modetype is ModeType.Main or ModeType.BlackList;
        var isShown = ChestSystem.Instance.IsShowChest();
        ChestObj.SetActive(isShown && earnsChests);
        // Outside the chest tags no mission is counted; only ChestObj has been set by now.
        if (!IsChestTag)
            return;
        flyEffect.SetActive(false);
        Image.SetActive(true);
        // A total of zero means that the track has not begun. The branch below then counts the
        // first win and leaves its animation to the tip's callback.
        if (earnsChests && Profile.totalPVEChestCount > 0)
            AdvanceChestTrack();
        else if (
            (isShown || LevelId is FirstChestLevel or FirstLimitedMission)
            && Profile is { cumulativeMissionNum: 0, totalPVEChestCount: 0 }
        )
        {
            GameDebug.Log("开启宝箱任务");
            CountMission();
            CompleteMissionTipController.Instance.AddTipWinName(
                WinName.ChestTipsPopUI,
                "ispve",
                () => ShowEffect(StepWidth, 0, 1)
            );
        }
    }

    public void ShowEffect(float width, int start, int end)
    {
        // The tip's callback may come after the window is gone.
        if (IsDestroyed)
            return;
        currentCount.SetValue(start, start);
        progressImage.Rect.SizeDelta = new(start * StepWidth, BarHeight);
        MoveBar(width)
            .OnComplete(() =>
            {
                // The number changes only once the bar has arrived.
                currentCount.SetValue(start, end);
                currentCount.Get<TweenPlayer>()?.Restart();
            });
    }

    private static void CountMission()
    {
        Profile.SetPVEChestCumMissionNum(1);
        Profile.SetTotalPVEChestCount(1);
    }

    private Tween MoveBar(float width) => progressImage.Rect.TweenSizeDelta(new(width, BarHeight), 1).Unscaled();

    private void AdvanceChestTrack()
    {
        // Read before CountMission, so this win is not yet in it: a count of 9 gives step 4, the
        // bar runs from 184 to 230, and the number goes from 4 to 5, which earns the chest.
        var step = Profile.cumulativeMissionNum % MissionsPerChest;
        var hasRoom = ChestSystem
            .Instance.GetPVEChestList()
            .Exists(slot => (int)slot.ChestState == (int)ChestState.Empty);
        currentCountInit.Text = step.ToString();
        progressImage.Rect.SizeDelta = new(step * StepWidth, BarHeight);
        ChestLimitObj.SetActive(!hasRoom);
        ChestNoLimitObj.SetActive(hasRoom);
        // With no empty slot the win is not counted, and the track stays at step.
        if (!hasRoom)
            return;
        GameDebug.Log("宝箱进度+1");
        CountMission();
        ShowEffect((step + 1) * StepWidth, step, step + 1);
        if (step + 1 < MissionsPerChest)
            return;
        GameDebug.Log("获得一个宝箱进度");
        TopBar.chestFlyEffect?.Replay();
        flyEffect.SetActive(true);
        Image.SetActive(false);
        // The bar takes a second to fill, so the longer wait lets it be seen full before LandChest
        // empties it.
        Own(Schedule.After(2.3f, LandChest, unscaled: true));
    }

    private void LandChest()
    {
        flyEffect.SetActive(false);
        TopBar.chestIconEffect?.Replay();
        TopBar.pveChestObj?.Replay();
        currentCount.SetValue(MissionsPerChest, 0);
        MoveBar(0);
    }
}
