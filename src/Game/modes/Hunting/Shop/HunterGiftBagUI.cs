using static FrameWork.Menus;

namespace FrameWork;

/// <summary>
/// The hunting mode's shop: a tab of gifts earned with advertisements and a tab of hunting gold, on one page that
/// scrolls to the tab chosen. Argument: the tab to show (0 the gifts, 1 the gold), or none.
/// </summary>
public sealed class HunterGiftBagUI() : TabbedShop(NewGiftType.Halloween)
{
    private const int GoldTab = 1;

    public SceneObject GiftContent = null!;

    /// <summary>The gold packs, which stand on the gift page after the gifts.</summary>
    public SceneObject CoinsContent = null!;

    /// <summary>The page's row, which the tabs scroll.</summary>
    public ScrollView? scrollRect;
    public Transform? row;
    public SceneObject? downloadUI;

    private readonly Dictionary<NewGiftType, SceneObject> _pages = [];

    public IReadOnlyDictionary<NewGiftType, SceneObject> giftTypeContent => _pages;

    private static TopMenuHunter HunterBar => Windows.commpont.TopMenuHunterComponent;

    public override void OnChildStart()
    {
        base.OnChildStart();
        _pages[NewGiftType.Packages] = GiftContent;
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        GiftSpecialSystem.Instance.InitTalentPackage();
        ListenForPurchases(RefCurrentOpenTab);
        // The hunting bar takes the place of the lobby's, which a shop opened from the lobby would leave behind it.
        Bar.Close(false);
        HunterBar.Open(TopMenuHunter.TopTitleTxt.Shop);
        ShowMore();
        currentType = GetFirstOpenType();
        if (args is [{ } asked, ..] && TabOf(asked) is { } tab)
            currentType = (NewGiftType)tab;
        OnTabClick((int)currentType);
    }

    public override void OnCloseComplete()
    {
        base.OnCloseComplete();
        HunterBar.Close(true);
    }

    public override void OnRefocus()
    {
        base.OnRefocus();
        HunterBar.Open(TopMenuHunter.TopTitleTxt.Shop);
    }

    /// <summary>Marks a tab and shows its page; the gold tab scrolls the page to the gold.</summary>
    public override void OnTabClick(int index)
    {
        if (index == currentSelectTabIndex)
            return;
        HideContent();
        currentSelectTabIndex = index;
        for (var i = 0; i < TabContent.ChildCount; i++)
            TabContent.Children[i].Find("select")?.Owner.SetActive(i == index);
        if (index is 0 or GoldTab)
            currentType = NewGiftType.Packages;
        ShowContent();
        ScrollTo(index == GoldTab ? CoinsContent : null);
    }

    public void RefCurrentOpenTab() => RefContent(currentType);

    public void RefContent(NewGiftType type)
    {
        if (!_pages.TryGetValue(type, out var page))
            return;
        foreach (var list in page.GetAllInChildren<HunterGfitSubContentBase>(includeInactive: true))
            list.Refresh();
    }

    /// <summary>Every page's lists again.</summary>
    public void ShowMore()
    {
        foreach (var page in _pages.Values)
        foreach (var list in page.GetAllInChildren<HunterGfitSubContentBase>(includeInactive: true))
            list.Refresh();
    }

    public void HideContent()
    {
        foreach (var page in _pages.Values)
            page.SetActive(false);
    }

    public void ShowContent()
    {
        foreach (var (type, page) in _pages)
            if (type == currentType)
                page.SetActive(true);
    }

    private static int? TabOf(object asked) =>
        asked switch
        {
            int index => index,
            NewGiftType type => (int)type,
            _ => null,
        };

    private void ScrollTo(SceneObject? section)
    {
        if (row is null || scrollRect is null)
            return;
        Owner.Rect().RebuildLayout();
        scrollRect.StopMovement();
        var x = section is null ? 0 : LeftEdge(section.Transform);
        var rect = row.Rect();
        rect.AnchoredPosition = new(-x, rect.AnchoredPosition.Y);
    }

    // Where a section of the row begins: the widths of the shown sections before it, and the gaps between them.
    private float LeftEdge(Transform section)
    {
        if (row is null)
            return 0;
        var gap = row.Owner.Get<StackLayout>()?.Gap ?? 0;
        var x = 0f;
        foreach (var child in row.Children)
        {
            if (child == section)
                return x;
            if (child.Owner.ActiveSelf)
                x += child.Rect().Width + gap;
        }
        return 0;
    }
}
