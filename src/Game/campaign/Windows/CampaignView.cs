using static FrameWork.Menus;

namespace FrameWork;

/// <summary>What the campaign's windows all look at, and their common ways of drawing it.</summary>
internal static class CampaignView
{
    public static ChapterController Story => ChapterController.Instance;
    public static Chapter.Chapter CurrentChapter => Story.currentChapter;
    public static PlayMode CurrentMode => CurrentChapter.currentMode;
    public static Mission? CurrentMission => CurrentMode.currentMission;
    public static UIAdsController Ads => UIAdsController.Instance;
    public static int BossesBeaten => CurrentChapter.FindMode(ModeType.BlackList)?.GetCompleteMissionCount() ?? 0;

    public static void Show(bool shown, params ReadOnlySpan<SceneObject?> nodes)
    {
        foreach (var node in nodes)
            node?.SetActive(shown);
    }

    public static void Write(string text, params ReadOnlySpan<TextLabel?> labels)
    {
        foreach (var label in labels)
            label?.Text = text;
    }

    /// <summary>Shows the child that stands for a chapter, and no other.</summary>
    public static void ShowChildOf(Chapter.Chapter chapter, Transform parent)
    {
        for (var i = 0; i < parent.ChildCount; i++)
            parent.Children[i].Owner.SetActive(i == chapter.index - 1);
    }

    /// <summary>Answers on a later frame, with null for a missing picture.</summary>
    public static void LoadSprite(string path, Action<Sprite?> onLoaded)
    {
        var handle = LiveResMgr.Instance.AsyncLoadAssets<Sprite>(path);
        handle.Completed += loaded =>
        {
            onLoaded(loaded.Asset);
            loaded.Release();
        };
    }

    public static void LoadSprite(string path, Image image) => LoadSprite(path, sprite => image.Sprite = sprite);

    /// <summary>Holds a per-frame handler once, however often it is asked for.</summary>
    public static void EveryFrame(Action handler, bool on = true)
    {
        if (GamePlay.Instance is not { } root)
            return;
        root.OnGameUpdate -= handler;
        if (on)
            root.OnGameUpdate += handler;
    }

    public static void ToastNotBuilt() => Toast(Text("window.notBuilt"));

    public static void ShowDiamonds(long count)
    {
        RewardTipController.AddReward(new(RewardTipController.RewardType.Diamond, count));
        RewardTipController.ShowRewardTip();
    }

    public static void OpenTopMenu() => Bar.Open(true, TopMenuRetureState.Return, TopMenuInfoButtonState.All);

    public static void OpenGift(PlayerGiftNumData? gift)
    {
        if (gift is not null)
            Windows.PopupWin(WinName.giftPopWin, OpenFlag.Popup, PurchaseSystem.Instance.GetPurchaseItems(gift.giftID));
    }

    /// <summary>Seconds on the server's clock until a moment kept in UTC, or in local time by an older save.</summary>
    public static double ServerSecondsUntil(DateTime end) =>
        (TimeUtil.AsUtc(end) - TimeUtil.GetUtcTimeNow()).TotalSeconds;

    /// <summary>The level's own title, or else the row's.</summary>
    public static string TitleOf(Mission mission) =>
        Text(mission.levelData?.title is { Length: > 0 } key ? key : mission.missionName);

    public static string BriefOf(Mission mission) =>
        Text(mission.levelData?.description is { Length: > 0 } key ? key : mission.missionDescribe);

    /// <summary>What earns each star, the win itself first; null for a level that states none.</summary>
    public static List<TaskItem>? StarTasksOf(Mission? mission) =>
        mission?.levelData?.nodeInfos is [{ taskInfo.taskBranchList: { } branches }, ..]
            ? [new GameTask.LevelCompleteTask(), .. branches]
            : null;
}
