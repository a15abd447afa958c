/*
 * Draws the dossier window and keeps its chapter strip and file cells in step with FileController.
 * A choice goes to Dossier.SelectChapter, and its onSelectChapter event comes back to ShowChapter,
 * which marks the tab and fills the cells. A tab click selects at once and slides the strip along;
 * a drag first settles on the nearest tab and then selects it. Collecting a file in a cell returns
 * through the controller's events to RefreshCells, ShowReward and RefreshRedPoints. A position
 * means the same chapter in the tabs, in fileDataArray and in ChapterController's chapters.
 */
namespace FrameWork.FileSystem;

/// <summary>The dossier: a strip of chapters above the files of the one in its middle.</summary>
public sealed class FileUI : UIViewBase
{
    private const float SnapSeconds = 0.2f;
    private const float CellSeconds = 0.2f;
    private const float CellStagger = 0.07f;
    private const float CellRise = 100;

    public UIBtnBase backBtn = null!;
    public ScrollRectEx strip = null!;
    public UIRect OutContent = null!;
    public SceneObject ChapterSelectObj = null!;
    public Transform FileItemContent = null!;
    public TextLabel OwnStarCountText = null!;
    /// <summary>
    /// Has to match the distance between neighbouring tabs, since both SnapTo and SettleStrip
    /// convert between position and offset with it.
    /// </summary>
    public float ItemWidth;
    public Ease MoveEase = Ease.OutCubic;

    private readonly List<Transform> _tabs = [];
    private FileItem[] _cells = [];
    private Tween? _snap;

    private static FileController Dossier => FileController.Instance;
    private static TopMenu Bar => UIController.Instance.commpont.TopMenuComponent;

    public override void OnChildStart()
    {
        base.OnChildStart();
        _cells = [.. FileItemContent.Children.Select(cell => cell.Owner.Require<FileItem>())];
        var tabs = new GameObjectPool(ChapterSelectObj, OutContent.Transform);
        foreach (int position in Enumerable.Range(0, Dossier.fileDataArray.Count))
        {
            var tab = tabs.Spawn();
            tab.Name = "chapter" + (position + 1);
            // The foreach variable is new in each round, so every tab's listener keeps its own
            // position.
            tab.Require<UIBtnBase>().AddListener(() => Select(position));
            _tabs.Add(tab.Transform);
        }
        RefreshChapterButttonName();
        backBtn.AddListener(OnPhysicalBack);
        // Stops a running snap, which would otherwise pull the strip against the drag.
        strip.OnBeginDragCallBack += () => _snap?.Kill();
        strip.OnEndDragCallBack += SettleStrip;
        Dossier.onSelectChapter += ShowChapter;
        Dossier.onSwitchFileState += RefreshCells;
        Dossier.onCollectFileReward += ShowReward;
        LanguageController.Instance.onLanguageChanged += OnLanguageChanged;
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        // Removing first keeps a single registration when Refresh runs again without a close in
        // between.
        EventCenter.Unregister(ConstKey.Event_RefreshFileUI, RefreshRedPoints);
        EventCenter.Register(ConstKey.Event_RefreshFileUI, RefreshRedPoints);
        Bar.ShowReturn(true);
        Bar.Open(true, TopMenuRetureState.Return, TopMenuInfoButtonState.All);
        RefreshRedPoints();
        // The chapter's index counts from 1 and positions from 0. The clamp is for an open chapter
        // that has no tab: index 5 with three tabs gives 4, cut to 2.
        Select(Clamp(ChapterController.Instance.GetNearestChapter().index - 1));
    }

    public override void OnCloseStart()
    {
        base.OnCloseStart();
        EventCenter.Unregister(ConstKey.Event_RefreshFileUI, RefreshRedPoints);
        Bar.Close(true);
    }

    public override void OnPhysicalBack() => UIController.Instance.Back();

    public void RefreshChapterButttonName()
    {
        for (int i = 0; i < _tabs.Count; i++)
            _tabs[i].Find("NameText")!.Owner.Require<TextLabel>().Text = LanguageController.Instance.GetContent(
                "Equip020",
                i + 1
            );
    }

    protected override void Destroyed()
    {
        base.Destroyed();
        // The controllers are singletons and can outlive this window, so their events would go on
        // calling it. The event subscriptions last from OnChildStart to here, even while the
        // window is closed.
        EventCenter.Unregister(ConstKey.Event_RefreshFileUI, RefreshRedPoints);
        Dossier.onSelectChapter -= ShowChapter;
        Dossier.onSwitchFileState -= RefreshCells;
        Dossier.onCollectFileReward -= ShowReward;
        LanguageController.Instance.onLanguageChanged -= OnLanguageChanged;
    }

    private static void ShowReward(FileInfo file)
    {
        if (file.awardType is FileInfo.GoldAward or FileInfo.DiamondAward)
            RewardTipController.AddReward(new(file));
        RewardTipController.ShowRewardTip();
    }

    /// <summary>
    /// With no tabs the upper bound is -1, and the outer Max still returns 0.
    /// </summary>
    private int Clamp(int position) => Math.Max(0, Math.Min(position, _tabs.Count - 1));

    private void OnLanguageChanged(string language) => RefreshChapterButttonName();

    private void Select(int position)
    {
        Dossier.SelectChapter(position);
        SnapTo(position);
    }

    private void SettleStrip()
    {
        // Adding half a width before the cast rounds to the nearest tab. With a width of 200, an
        // offset of -330 gives 430 / 200 = 2.15, so tab 2; an offset of -290 gives 1.95, so tab 1.
        // Dragging beyond either end is clamped.
        int nearest = Clamp((int)((ItemWidth / 2 - OutContent.AnchoredPosition.X) / ItemWidth));
        // The files change only when the strip has come to rest.
        SnapTo(nearest).OnComplete(() => Dossier.SelectChapter(nearest));
    }

    private Tween SnapTo(int position)
    {
        // Ends the scroll view's own glide, which would compete with the tween.
        strip.StopMovement();
        _snap?.Kill();
        return _snap = OutContent
            .TweenAnchoredPosition(OutContent.AnchoredPosition with { X = -ItemWidth * position }, SnapSeconds)
            .WithEase(MoveEase)
            .Unscaled();
    }

    private void ShowChapter(int position)
    {
        for (int i = 0; i < _tabs.Count; i++)
            _tabs[i].Find("Selected")!.Owner.SetActive(i == position);
        RefreshCells();
        // Cells appear one after another: the fourth, at i = 3, starts after 0.21 seconds.
        for (int i = 0; i < _cells.Length; i++)
            Reveal(_cells[i].Content, i * CellStagger);
    }

    private static void Reveal(AlphaGroup face, float delay)
    {
        var rect = face.Rect();
        // Switching chapters quickly would otherwise leave older tweens working on the same cell.
        // The start values are then set at once, so the cell stays hidden during its delay.
        face.KillTweens();
        rect.KillTweens();
        face.Alpha = 0;
        rect.AnchoredPosition = new Vector2(0, -CellRise);
        // In unscaled time, as the strip's snap is: a paused battle's time scale must not leave the files unseen.
        face.TweenFade(1, CellSeconds).WithDelay(delay).Unscaled();
        rect.TweenAnchoredPosition(Vector2.Zero, CellSeconds).WithDelay(delay).Unscaled();
    }

    /// <summary>
    /// Also runs alone after a collection, so the cells change without being revealed anew.
    /// </summary>
    private void RefreshCells()
    {
        var files = Dossier.GetCurrentChapterFileList();
        var chapter = ChapterController.Instance.chapters[Dossier.currentSelectChapter];
        int stars = chapter.GetCollectStarsCount();
        for (int i = 0; i < _cells.Length; i++)
        {
            // Cells without a file are hidden and keep their old contents, so Refresh is called
            // only for those in use.
            _cells[i].Owner.SetActive(i < files.Count);
            if (i < files.Count)
                _cells[i].Refresh(files[i], stars);
        }
        OwnStarCountText.Text = $"{stars}/{chapter.GetTotalStarsCount()}";
    }

    /// <summary>
    /// Event_RefreshFileUI brings this up after a collection, when the file is already marked, so a
    /// tab loses its point with its last waiting file.
    /// </summary>
    private void RefreshRedPoints()
    {
        for (int i = 0; i < _tabs.Count; i++)
            _tabs[i].Find("RedPoint")!.Owner.SetActive(Dossier.CheckChapterFileListUnGet(i));
    }
}
