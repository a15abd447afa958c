/*
 * Draws the current chapter on the map and keeps its tiles in step with the selection.
 * RefreshPlayMode rebuilds the tiles: the side entries and the three special modes have fixed
 * ones, and the chapter's remaining modes take tiles from a pool. Setting IsCurrentSelect runs
 * SwitchShown, which raises shown after a delay or clears the pooled tiles at once. ChapterIndex
 * must be set before RefreshUnlock or RefreshPlayMode, since both look the chapter up in
 * Story.chapters with it.
 */
using static FrameWork.CampaignView;

namespace FrameWork;

/// <summary>The shown chapter on the map, with a tile for each way to play it.</summary>
public sealed class ChapterItem : Component
{
    private const float RevealSeconds = 0.3f;

    // These have a tile of their own, or none.
    private static readonly ModeType[] UnpooledModes =
    [
        ModeType.MainUI,
        ModeType.DailyMission,
        ModeType.Christmas,
        ModeType.HunterMode,
        ModeType.TryWeapon,
        ModeType.MonsterMode,
    ];

    public SceneObject UnLock = null!,
        Locked = null!,
        giftPopMain = null!;
    public UIBtnBase GoButton = null!;
    public Template tile = null!;
    public Transform parent = null!;
    public PlayerGovernModeSelectItem playerGovernMode = null!;
    public DailyMissionModeSelectItem dailyMissionMode = null!;
    public WeaponTryModeSelectItem weaponTryMissionMode = null!;
    public MonsterModeSelectItem monsterModeSelectItem = null!;
    public PVPItem PVPItemMode = null!;
    public GVEitem GVEItemMode = null!;
    public HunterItem HunterItemMode = null!;
    public GambleEnterBtn gambleEnterBtn = null!;

    /// <summary>
    /// Null until the first RefreshPlayMode, so SwitchShown has to allow for a chapter that was
    /// never drawn.
    /// </summary>
    private GameObjectPool? _tiles;
    private IDisposable? _reveal;

    /// <summary>The chapter's place in the campaign, from 0.</summary>
    public int ChapterIndex { get; set; }
    public bool shown { get; private set; }

    [RuntimeOnly]
    public bool IsCurrentSelect
    {
        get;
        set => SwitchShown(field = value);
    }

    public void SwitchShown(bool value)
    {
        if (value)
        {
            // A second selection neither restarts nor repeats the delay, because the field is
            // emptied only when the chapter is deselected.
            _reveal ??= Schedule.After(RevealSeconds, () => shown = true);
            return;
        }

        // Cancelled before the flag is cleared, or a reveal still waiting could set shown to true
        // on a chapter that has been left.
        _reveal?.Dispose();
        (_reveal, shown) = (null, false);
        _tiles?.RemoveAll();
        playerGovernMode.Owner.SetActive(false);
    }

    public void RefreshPlayMode(bool Hide)
    {
        _tiles ??= new(tile, parent);
        _tiles.RemoveAll();
        // A chapter that still needs its download shows none of its modes, except chapter 1, which
        // is drawn regardless.
        if (CurrentChapter.CheckNeedDownload() && CurrentChapter.index != 1)
        {
            monsterModeSelectItem.PaseTime();
            Show(
                false,
                dailyMissionMode.Owner,
                weaponTryMissionMode.Owner,
                monsterModeSelectItem.Owner,
                PVPItemMode.Owner,
                GVEItemMode.Owner,
                HunterItemMode.Owner,
                gambleEnterBtn.Owner,
                giftPopMain
            );
            return;
        }

        giftPopMain.SetActive(true);
        GVEItemMode.Refresh();
        PVPItemMode.Refresh();
        HunterItemMode.Refresh();
        gambleEnterBtn.Refresh();
        Draw(dailyMissionMode, ModeType.DailyMission);
        Draw(weaponTryMissionMode, ModeType.TryWeapon);
        Draw(monsterModeSelectItem, ModeType.MonsterMode);
        // A chapter with BlackList and DailyMission spawns one pooled tile, for BlackList, as
        // DailyMission was drawn above on its own tile.
        foreach (var type in CurrentChapter.modeList.Keys.Except(UnpooledModes))
            Draw(_tiles.Spawn().Require<PlayModeSelectItem>(), type);
    }

    public void RefreshUnlock()
    {
        var isOpen = Story.chapters[ChapterIndex].IsUnLock();
        UnLock.SetActive(isOpen);
        Locked.SetActive(!isOpen);
        // The comparison with true also covers a missing previous chapter: the result is then
        // null, and the button stays hidden.
        GoButton.Owner.SetActive(
            Story.GetChapterByArrayIndex(ChapterIndex - 1)?.MissionUnlock(ModeType.BlackList) == true
        );
    }

    protected override void Created() => GoButton.AddListener(GoToPreviousBosses);

    protected override void Destroyed() => _reveal?.Dispose();

    private static void GoToPreviousBosses()
    {
        Story.SelectPreviousChapter();
        Story.SelectMode(ModeType.BlackList);
    }

    /// <summary>
    /// Both values are set before Refresh because the tile reads them there, and a pooled tile may
    /// still carry those of its last use.
    /// </summary>
    private void Draw(PlayModeSelectItem item, ModeType type)
    {
        (item.ItemChapterId, item.ItemModeType) = (Story.chapters[ChapterIndex].chapterID, type);
        item.Refresh();
    }
}
