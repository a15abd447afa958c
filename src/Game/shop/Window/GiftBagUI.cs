using FrameWork.Commercialization;
using FrameWork.SavingPot;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>
/// The shop: a bar of tabs over one row of sections side by side, which scrolls to the chosen tab and lights the
/// tab whose section is under the middle of the view. Argument: the <see cref="NewGiftType"/> to show, or none.
/// </summary>
public sealed partial class GiftBagUI() : TabbedShop(NewGiftType.Special)
{
    /// <summary>The space between two sections of the row.</summary>
    public const float SectionGap = 75;
    public const float moveTime = 0.2f;

    // The wait after a purchase, so that the reward pop-ups have taken what they show first.
    private const float RefreshDelay = 1;
    private const float TrackingDelay = 0.2f;

    // The order of the sections' refreshes.
    private static readonly NewGiftType[] RefreshOrder =
    [
        NewGiftType.Halloween,
        NewGiftType.Activity,
        NewGiftType.HolidayGift,
        NewGiftType.Packages,
        NewGiftType.GigBag,
        NewGiftType.Special,
        NewGiftType.Diamonds,
        NewGiftType.Coins,
        NewGiftType.PVPGolds,
        NewGiftType.ADS,
    ];

    // The order of the sections in the row, from the left.
    private static readonly NewGiftType[] RowOrder =
    [
        NewGiftType.Halloween,
        NewGiftType.HolidayGift,
        NewGiftType.Activity,
        NewGiftType.Packages,
        NewGiftType.Special,
        NewGiftType.GigBag,
        NewGiftType.Diamonds,
        NewGiftType.Coins,
        NewGiftType.PVPGolds,
        NewGiftType.ADS,
    ];

    /// <summary>The row of sections, which moves sideways.</summary>
    public Transform itemContent = null!;
    public ScrollView scrollRect = null!;
    public TextLabel? halloweenTimeText;

    private readonly Dictionary<NewGiftType, GfitSubContentBase> _sections = [];
    private readonly Dictionary<NewGiftType, float> _edges = [];
    private Clock? HolidayClock;
    private Routine? _delayedRefresh;
    private Tween? _scroll;
    private float _rowEnd;

    public float movePos { get; private set; }

    /// <summary>The row has been placed at the chosen tab since the shop opened.</summary>
    public bool isMove { get; private set; }

    /// <summary>Scrolling by hand moves the lit tab.</summary>
    public bool isChange { get; private set; }

    /// <summary>The sections in the order of their refreshes.</summary>
    public IReadOnlyDictionary<NewGiftType, GfitSubContentBase> giftTypeContent => _sections;

    public GfitSubContentBase? Section(NewGiftType type) => _sections.GetValueOrDefault(type);

    public T? Section<T>()
        where T : GfitSubContentBase => _sections.Values.OfType<T>().FirstOrDefault();

    /// <summary>Where a section's left edge lies in the row; 0 for one that takes no place.</summary>
    public float EdgeOf(NewGiftType type) => _edges.GetValueOrDefault(type);

    // The left edges of the scrolled sections, measured again at every change of the lit tab. A hidden section
    // takes no place, so its edge is that of the next one that shows.
    public float packagesPos => EdgeFrom(NewGiftType.Packages);
    public float specialPos => EdgeFrom(NewGiftType.Special);
    public float gigBagPos => EdgeFrom(NewGiftType.GigBag);
    public float diamondsPos => EdgeFrom(NewGiftType.Diamonds);
    public float coinsPos => EdgeFrom(NewGiftType.Coins);
    public float PVPGoldsPos => EdgeFrom(NewGiftType.PVPGolds);
    public float ADSPos => EdgeFrom(NewGiftType.ADS);

    public override void OnChildStart()
    {
        MakeSections();
        // The tabs, in the order of NewGiftType.
        base.OnChildStart();
        scrollRect.ValueChanged += _ => ScrChange();
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh([]);
        (isMove, isChange) = (false, false);
        RefRedPoint();
        Listen();
        Bar.Open(true, TopMenuRetureState.Return, TopMenuInfoButtonState.NoneShop);
        RefTabEnable();
        currentType = args is [NewGiftType asked, ..] ? asked : GetFirstOpenType();
        // A tab that this version lacks would light nothing and leave the view where it was.
        if (!_sections.ContainsKey(currentType))
            currentType = GetFirstOpenType();
        ShowMore();
        currentSelectTabIndex = (int)currentType;
        Owner.Rect().RebuildLayout();
    }

    public override void OnCloseComplete()
    {
        base.OnCloseComplete();
        if (HolidayClock is not null)
            HolidayClock.OnClockRunning -= SetTime;
        _delayedRefresh?.Stop();
        _delayedRefresh = null;
        _scroll?.Kill();
        currentSelectTabIndex = -1;
    }

    /// <summary>Lights a tab and scrolls its section into view.</summary>
    public override void OnTabClick(int index)
    {
        if (index == currentSelectTabIndex)
            return;
        currentSelectTabIndex = index;
        SetMoveCotent();
        ShowContent();
    }

    /// <summary>Every section again, in the order of the refreshes.</summary>
    public void ShowMore()
    {
        foreach (var section in _sections.Values)
            section.Refresh();
    }

    public void RefContent(NewGiftType type) => Section(type)?.Refresh();

    /// <summary>Recomputes the sections' edges, lights the tab of <see cref="currentSelectTabIndex"/> and aims at it.</summary>
    public void SetMoveCotent()
    {
        for (var i = 0; i < TabContent.ChildCount; i++)
            TabContent.Children[i].Find("select")?.Owner.SetActive(i == currentSelectTabIndex);
        MeasureEdges();
        if (currentSelectTabIndex < 0)
            return;
        currentType = (NewGiftType)currentSelectTabIndex;
        // A tab without a place in the row leaves the view where it is.
        if (_sections.TryGetValue(currentType, out var section) && section.IsShown)
            movePos = -EdgeOf(currentType);
        if (currentType == NewGiftType.GigBag)
            RefPigRedPoint();
        // Looking at the packages is seeing the full bank, so its dot goes out.
        if (currentType == NewGiftType.Packages && SavingPotController.Instance.ShowTip())
        {
            GamePlay.Instance.showPigRedPoint = false;
            EventCenter.Dispatch(ConstKey.Event_BuySavingPig);
        }
    }

    /// <summary>Slides the row to <see cref="movePos"/>.</summary>
    public void ShowContent()
    {
        _scroll?.Kill();
        scrollRect.StopMovement();
        var row = itemContent.Rect();
        _scroll = row.TweenAnchoredPosition(new(movePos, row.AnchoredPosition.Y), moveTime).Unscaled();
    }

    /// <summary>The tab whose section is under the middle of the view.</summary>
    public int GetTabMoveIndex()
    {
        var x = scrollRect.Rect().Width / 2 - itemContent.Rect().AnchoredPosition.X;
        var found = -1;
        foreach (var type in RowOrder)
            if (_sections.TryGetValue(type, out var section) && section.IsShown && (found < 0 || x >= EdgeOf(type)))
                found = (int)type;
        return found < 0 ? (int)currentType : found;
    }

    private void MakeSections()
    {
        var made = new List<GfitSubContentBase>();
        foreach (var path in Assets.List<Template>(GfitSubContentBase.Folder).Order(StringComparer.Ordinal))
        {
            var node = Assets.Load<Template>(path).Instantiate(itemContent);
            if (node.Get<GfitSubContentBase>() is { } section && !_sections.ContainsKey(section.Tab))
                made.Add(_sections[section.Tab] = section);
            else
            {
                Log.Error($"The shop section {path} names no tab of its own, and is left out.");
                node.Destroy();
            }
        }
        foreach (var section in made.OrderBy(section => Array.IndexOf(RowOrder, section.Tab)))
            section.Transform.SetAsLastSibling();
        var ordered = RefreshOrder.Where(_sections.ContainsKey).Select(type => (type, _sections[type])).ToList();
        _sections.Clear();
        foreach (var (type, section) in ordered)
            _sections[type] = section;
    }

    private float EdgeFrom(NewGiftType type)
    {
        for (var i = Array.IndexOf(RowOrder, type); i < RowOrder.Length; i++)
            if (_edges.TryGetValue(RowOrder[i], out var edge))
                return edge;
        return _rowEnd;
    }

    private void MeasureEdges()
    {
        _edges.Clear();
        var x = 0f;
        foreach (var type in RowOrder)
        {
            if (!_sections.TryGetValue(type, out var section) || !section.IsShown)
                continue;
            _edges[type] = x;
            x += section.Rect().Width + SectionGap;
        }
        _rowEnd = x;
    }

    private void Listen()
    {
        ListenForPurchases(RefCurrentOpenTab);
        _listeners.On(ConstKey.Event_SpecialGiftFalsh, () => RefContent(NewGiftType.Special));
        _listeners.On<string>(ConstKey.Event_HolidayStart, RefHoliday);
        _listeners.On<string>(ConstKey.Event_HolidayEnd, RefHoliday);
        _listeners.On(ConstKey.Event_RefreshFreePurchaseTip, RefreshFreePurchaseTip);
        _listeners.On(ConstKey.Event_BuySavingPig, RefPigRedPoint);
        _listeners.On(ConstKey.Event_ADsGiftSuccess, RefreshAdsFreeTip);
        _listeners.EveryFrame(OnGameUpdate);
    }

    // Once the row has been laid out, the view jumps to the chosen tab and starts following the scroll.
    private void OnGameUpdate()
    {
        if (isMove || itemContent.Rect().Width <= 0)
            return;
        isMove = true;
        SetMoveCotent();
        var row = itemContent.Rect();
        row.AnchoredPosition = new(movePos, row.AnchoredPosition.Y);
        _listeners.Run(StartTracking());
    }

    private IEnumerator StartTracking()
    {
        yield return Wait.RealSeconds(TrackingDelay);
        isChange = true;
    }

    private void ScrChange()
    {
        if (!isChange)
            return;
        currentSelectTabIndex = GetTabMoveIndex();
        SetMoveCotent();
    }

    private void RefCurrentOpenTab() => _delayedRefresh = GamePlay.Instance.StartRoutine(RefreshAfterPurchase());

    private IEnumerator RefreshAfterPurchase()
    {
        yield return Wait.RealSeconds(RefreshDelay);
        ShowMore();
        if (currentType == NewGiftType.GigBag)
            RefGigBagTab();
        if (currentType == NewGiftType.Activity)
            RefActivityTab();
        RefRedPoint();
        Owner.Rect().RebuildLayout();
    }

    private void RefHoliday(string holiday)
    {
        RefContent(NewGiftType.HolidayGift);
        RefHalloweenTab();
    }

    private void SetTime(double seconds) => halloweenTimeText?.Text = Util.formatDateTimeToDay(seconds, false);
}
