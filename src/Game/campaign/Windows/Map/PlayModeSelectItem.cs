/*
 * Draws one mode's tile from ItemChapterId and ItemModeType, which the owner sets before calling
 * Refresh. Refresh first writes the icon, place, name and kind of progress bar, then works out the
 * state, the progress and the corner marks. The order matters, as the progress step uses the bar
 * kind that RefreshUI took from the config. A press records the choice on the current chapter and
 * hands it to Story. Derived tiles build on Refresh or replace SwitchState.
 */
using static FrameWork.CampaignView;

namespace FrameWork;

/// <summary>A mode's tile on the map: its icon, name and progress. Pressing it selects the mode.</summary>
public class PlayModeSelectItem : UIViewPartBase
{
    public enum PlayModeSelectItemState
    {
        Select,
        UnSelect,
        Locked,
    }

    protected const float SelectedScale = 1.2f;

    public UIBtnBase SelectButton = null!;
    public Image ModeImagebg = null!,
        ModeImage = null!,
        ModeImageSelect = null!;
    public SceneObject SelectTX = null!;
    public SceneObject? SpecialModeCorners;
    public Transform[] Corners = [];
    public Label? name;
    public SingleProgressItem? ProgressItem;
    public MutipleProgressItem mutipleProgressItem = null!;
    public ChapterConfig config = null!;

    /// <summary>In the order of <see cref="ModeType"/>, from Main. Later modes get the last.</summary>
    public Sprite[] ModeSprites = [],
        ModeSpriteshui = [];
    public SceneObject[] selectEffect = [];

    /// <summary>Each chapter's governor.</summary>
    public Sprite[] GovernSprites = [];

    protected Tween? tweener;

    public int ItemChapterId { get; set; }
    public ModeType ItemModeType { get; set; }
    public Progressbar ProgressbarType { get; private set; }
    public int MutipleProgressNum { get; private set; }
    public PlayModeSelectItemState currentSelectState { get; protected set; }

    protected Chapter.Chapter? ItemChapter => Story.GetChapter(ItemChapterId);
    /// <summary>
    /// Chapter indexes count from 1, so chapter 1 takes sprite 0. With no chapter the position is
    /// -1, which yields null rather than an exception.
    /// </summary>
    protected Sprite? GovernorSprite => GovernSprites.ElementAtOrDefault((ItemChapter?.index ?? 0) - 1);

    // The lesson's pointer would lose a tile that moved or was renamed.
    private bool IsHeldByGuide =>
        GameData.Instance.guideTrue
        && (
            ItemModeType == ModeType.PlayerGovern
            || (ItemModeType is ModeType.DailyMission or ModeType.BossGovern && Story.GetNearestChapter().index < 2)
        );

    public virtual void Refresh()
    {
        // A held tile keeps the name, place and bar kind of its last full refresh, while its state
        // and progress still follow the game.
        if (!IsHeldByGuide)
            RefreshUI();
        RefreshState();
        RefreshProgress();
        RefreshSpecialCorners();
    }

    public void OnClickSelectButton()
    {
        // A mode that is absent or has no missions only brings up the toast, and the selection
        // stays as it was.
        if (CurrentChapter.FindMode(ItemModeType) is { missionList.Count: > 0 } mode)
        {
            CurrentChapter.ChosenMode = ItemModeType;
            CurrentChapter.ChosenToReplay = mode.IsComplete();
            Story.SelectMode(ItemModeType);
        }
        else
            ToastNotBuilt();
    }

    /// <summary>
    /// Applies a state to the whole tile. A selected tile cannot be pressed again, and a locked one
    /// is hidden altogether.
    /// </summary>
    public virtual void SwitchState(PlayModeSelectItemState state)
    {
        currentSelectState = state;
        ResetScale();
        var isSelected = state == PlayModeSelectItemState.Select;
        // Only the first child grows to 1.2. The tile itself was just put back to 1, so the two
        // scales do not multiply.
        Transform.Children[0].LocalScale = new(isSelected ? SelectedScale : 1);
        SelectTX.SetActive(isSelected);
        SelectButton.IsInteractable = state == PlayModeSelectItemState.UnSelect;
        Owner.SetActive(state != PlayModeSelectItemState.Locked);
    }

    protected override void Created()
    {
        base.Created();
        SelectButton.AddListener(OnClickSelectButton);
    }

    /// <summary>
    /// A tile switched off in mid-tween would otherwise come back at a partial scale.
    /// </summary>
    protected override void Disabled() => ResetScale();

    private void ResetScale()
    {
        tweener?.Kill();
        Transform.LocalScale = Vector3.One;
    }

    private void RefreshUI()
    {
        Owner.Name = ItemModeType.ToString();
        RefreshIcons();
        // Without an entry in the config the tile keeps its earlier place, name and bar kind.
        if (config.Find(CurrentChapter.index, ItemModeType) is not { } info)
            return;
        SetPos(info);
        (ProgressbarType, MutipleProgressNum) = (info.bar, info.BarNum);
        name?.SetKey(info.nameKey);
    }

    private void RefreshIcons()
    {
        Show(false, selectEffect);
        // With 5 sprites, a mode valued 3 takes slot 2, and one valued 9 is held to slot 4. A mode
        // valued 0, or an empty array, gives -1 and leaves the images alone. ModeSpriteshui is
        // read at the same slot, so it must be as long as ModeSprites.
        var slot = Math.Min((int)ItemModeType, ModeSprites.Length) - 1;
        if (ItemModeType == ModeType.BossGovern)
            ModeImage.Sprite = ModeImagebg.Sprite = ModeImageSelect.Sprite = GovernorSprite;
        else if (slot >= 0)
        {
            ModeImage.Sprite = ModeImagebg.Sprite = ModeSpriteshui[slot];
            ModeImageSelect.Sprite = ModeSprites[slot];
            selectEffect.ElementAtOrDefault(slot)?.SetActive(true);
        }
    }

    private void SetPos(MissionInfo info)
    {
        // While the tile hangs under the guide it is not on the map, so a map position would put
        // it in the wrong place.
        if (Transform.Parent?.Name != nameof(GuideUIController))
            info.Place(Owner.Rect());
    }

    private void RefreshState()
    {
        if (ItemChapter is not { } chapter)
            return;
        // The first match wins. A tile of another chapter is open to a press without a lock check,
        // and the mode being played counts as selected before its lock is asked. A mode the
        // chapter lacks is treated as unselected, not locked.
        SwitchState(
            chapter != CurrentChapter ? PlayModeSelectItemState.UnSelect
            : CurrentMode.type == ItemModeType ? PlayModeSelectItemState.Select
            : chapter.FindMode(ItemModeType)?.IsLocked() == true ? PlayModeSelectItemState.Locked
            : PlayModeSelectItemState.UnSelect
        );
    }

    private void RefreshProgress()
    {
        if (ProgressItem is null)
            return;
        var mode = ItemChapter?.FindMode(ItemModeType);
        // A missing mode forces the empty kind, which hides both bars and keeps the calls below
        // from touching a null mode.
        var bar = mode is null ? Progressbar.zero : ProgressbarType;
        mutipleProgressItem.Owner.SetActive(bar == Progressbar.Countable);
        ProgressItem.Owner.SetActive(bar == Progressbar.NonCountable);
        if (bar == Progressbar.Countable)
            mutipleProgressItem.SetProgress(mode!.GetCompleteMissionCount(), mode.missionList.Count);
        else if (bar == Progressbar.NonCountable)
            ProgressItem.SetProgress(mode!.GetCompleteMissionCount(), mode.missionList.Count);
    }

    // The governor's tile has a mark for each boss who still guards him.
    private void RefreshSpecialCorners()
    {
        SpecialModeCorners?.SetActive(ItemModeType is ModeType.BlackList or ModeType.BossGovern);
        // The count of corners to shrink away. With 4 corners and BossesBeaten at 1, the first
        // goes to scale 0 and the other three stay at 1. For other modes the count equals the
        // length, so none remain.
        var gone = ItemModeType == ModeType.BossGovern ? BossesBeaten : Corners.Length;
        for (var i = 0; i < Corners.Length; i++)
            Corners[i].LocalScale = new(i < gone ? 0 : 1);
    }
}
