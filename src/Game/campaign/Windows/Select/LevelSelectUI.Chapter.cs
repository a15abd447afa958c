/*
 * Draws the chapter half of the map: title, arrows, background, lock and asset state. Redraw calls
 * RefreshCurrentChapter first and RefreshUnLock later in the same pass. In between, CheckChapter
 * sorts the chapter into locked, ready or waiting for assets; the last case stores the download
 * operation in downloadList and follows it at once, and OnDownloadComplete leads back to Redraw.
 * HideGift, written here, also governs the gift countdown.
 */
using Framework.ResKit;
using static FrameWork.CampaignView;
using static FrameWork.Menus;

namespace FrameWork;

// The chapter's header, its lock and its assets.
public sealed partial class LevelSelectUI
{
    private const float VeilAlpha = 0.95f;

    public TextLabel StageNameText = null!,
        StageIndexText = null!,
        LockText = null!,
        LockTip = null!;
    public Image PreStageBG = null!,
        NextStageBG = null!,
        chapterBg = null!,
        LockedImage = null!,
        LockImage = null!;
    public SceneObject chapterCarImage = null!,
        workingobj = null!,
        LevelInfoUnLocked = null!,
        LevelInfoLocked = null!,
        lock_go = null!,
        downloadBtnGameObj = null!;
    public SceneObject? IndexTip,
        workingobj2,
        NextChapterTip;
    public DownloadUI downloadUI = null!;
    public UIBtnBase downloadBtn = null!;

    /// <summary>
    /// Keyed by the one-based chapter.index. A stored null and a missing key look the same to
    /// DownloadChapter, which reads with GetValueOrDefault.
    /// </summary>
    private readonly Dictionary<int, PackageDownload?> downloadList = [];

    /// <summary>
    /// An id without a weapon gives false, and DownloadKnife relies on that when it looks the
    /// weapon up again with a null-forgiving operator.
    /// </summary>
    public static bool NeedDownloadKnife(int weaponId) =>
        Weapons.GetWeapon(weaponId) is { } weapon && DownloadMgr.WeaponNeedDownload(weapon);

    public static DownloadBase? DownloadKnife(int weaponId) =>
        NeedDownloadKnife(weaponId) ? DownloadMgr.DownloadWeapon(Weapons.GetWeapon(weaponId)!) : null;

    /// <summary>
    /// ChapterIndex counts from zero and chapter.index from one, so the third chapter is held as 2
    /// and passed on as 3.
    /// </summary>
    public void OnClickDownloadChapter() => DownloadChapter(curChapterItem.ChapterIndex + 1);

    private static void EnableArrow(UIBtnBase button, Image background, bool enabled)
    {
        button.IsInteractable = enabled;
        background.Color = enabled ? LevelSelectLevelInfo.VioletBG : LevelSelectLevelInfo.GrayBG;
    }

    /// <summary>
    /// The chapter passed by the event is not read; the picture follows CurrentChapter.
    /// </summary>
    private void OnSelectChapter(Chapter.Chapter chapter) => ShowChildOf(CurrentChapter, chapterCarImage.Transform);

    private void RefreshNextStageBtn() =>
        EnableArrow(NextStageButton, NextStageBG, !GamePlay.Instance.isHideNextChapter);

    private void RefreshCurrentChapter()
    {
        var chapter = CurrentChapter;
        SetStageName(chapter);
        EnableArrow(NextStageButton, NextStageBG, Story.IsLatestChapter());
        EnableArrow(PreStageButton, PreStageBG, Story.IsFristChapter());
        IndexTip?.SetActive(chapter.index > 1);
        // Must compare before the index is overwritten below. Going from chapter 2 to 3 finds 1 +
        // 1 != 3 and hides the item's switch state, while redrawing chapter 3 finds 2 + 1 == 3 and
        // leaves it alone.
        if (curChapterItem.ChapterIndex + 1 != chapter.index)
            curChapterItem.SwitchShown(false);
        curChapterItem.ChapterIndex = chapter.index - 1;
        curChapterItem.IsCurrentSelect = true;
        LockedImage.Alpha = chapter.IsUnLock() ? 0 : VeilAlpha;
        // The number is padded to two digits, so chapter 3 loads BG_Map03.
        LoadSprite($"UI/ChapterBg/BG_Map{chapter.index:00}", chapterBg);
        // Needs ChapterIndex already set: a pending download starts through
        // OnClickDownloadChapter, and DownloadChapter drops an index that is not the current
        // chapter's.
        CheckChapter(chapter);
        RefreshGovenStateChange();
    }

    private void SetStageName(Chapter.Chapter chapter)
    {
        StageNameText.Text = Text(chapter.made ? chapter.chapterName : "mp53");
        StageIndexText.Text = Text("mp33", chapter.index);
    }

    private void CheckChapter(Chapter.Chapter chapter)
    {
        chapterCarImage.SetActive(chapter.made);
        Show(!chapter.made, workingobj, workingobj2);
        downloadBtnGameObj.SetActive(false);
        // Chapter 1 is exempt from both the lock and the download test. A locked chapter returns
        // here, before its assets are looked at, so viewing it starts no download.
        if (chapter.index > 1 && !chapter.IsUnLock())
        {
            HideGift = false;
            Show(false, downloadUI.Owner, AdsContent);
            LevelInfoContent.SetActive(true);
            return;
        }

        var isPending = chapter.index > 1 && chapter.CheckNeedDownload();
        ShowAssets(areHere: !isPending);
        if (!isPending)
            return;
        // Stored before the call below, because DownloadChapter reads the operation back from this
        // list.
        downloadList[chapter.index] = chapter.resourceDownloaderOperation;
        OnClickDownloadChapter();
    }

    /// <summary>
    /// Switches the window between playable and downloading. While assets are missing, HideGift
    /// stops Settime and makes RefreshGift drop its gift.
    /// </summary>
    private void ShowAssets(bool areHere)
    {
        StartButton.IsInteractable = areHere;
        curChapterItem.RefreshPlayMode(false);
        pushGiftItem.Refresh();
        downloadUI.Owner.SetActive(!areHere);
        Show(areHere, LevelInfoContent, AdsContent);
        HideGift = !areHere;
    }

    private void DownloadChapter(int index)
    {
        if (CurrentChapter.index != index)
            return;
        AnalyticsSDKManager.AnalyticsEvent1("start_download", E_AnalyticsType.Plomet, ("chapter_id", $"{index}"));
        downloadUI.Owner.SetActive(true);
        DownloadGate.Follow(downloadList.GetValueOrDefault(index), downloadUI, OnDownloadComplete);
    }

    /// <summary>
    /// Looks at the chapter on screen when the download ends. If that one is locked or still lacks
    /// assets, nothing is redrawn; otherwise Redraw passes through CheckChapter again, which now
    /// takes the ready branch.
    /// </summary>
    private void OnDownloadComplete(PackageDownload download)
    {
        if (!CurrentChapter.IsUnLock() || CurrentChapter.CheckNeedDownload())
            return;
        Redraw();
        EventCenter.Dispatch(ConstKey.Event_EnterLevelSelect);
        EconomyAnalytics.Send("finish_download", ("chapter_id", $"{CurrentChapter.index}"));
    }

    private void RefreshUnLock()
    {
        var chapter = CurrentChapter;
        LevelInfoUnLocked.SetActive(chapter.IsUnLock());
        LevelInfoLocked.SetActive(!chapter.IsUnLock());
        NextChapterTip?.SetActive(false);
        curChapterItem.RefreshUnlock();
        if (chapter.IsUnLock())
            return;

        // The lock icon is picked by chapterID, whereas the chapter background is picked by index.
        LoadSprite($"UI/LockImage/Icon_zhangjie_{chapter.chapterID}", LockImage);
        // Still locked after the last boss before it, a chapter has no missions yet: there is nothing to send the player back for.
        var canBeOpened = !Story.GetPreviousChapter().IsComplete();
        lock_go.SetActive(canBeOpened);
        LockText.Text = Text(canBeOpened ? "mp21" : "mp53");
        LockTip.Text = Text(canBeOpened ? "mp22" : "mp54");
    }
}
