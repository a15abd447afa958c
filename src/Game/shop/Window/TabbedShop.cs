using static FrameWork.Menus;

namespace FrameWork;

/// <summary>
/// What the lobby's shop and the hunting shop share: a bar of tabs over their pages, the kind of goods a purchase
/// belongs to, the shop's events that move the tab or refresh it, and the way back.
/// </summary>
public abstract class TabbedShop(NewGiftType firstType) : TopBarWindow
{
    /// <summary>One button a tab, each with a "select" child.</summary>
    public Transform TabContent = null!;

    /// <summary>What the shop listens to while it is open.</summary>
    protected readonly Listeners _listeners = new();

    public NewGiftType currentType { get; protected set; } = firstType;
    public int currentSelectTabIndex { get; protected set; } = -1;

    public override void OnChildStart()
    {
        base.OnChildStart();
        for (var i = 0; i < TabContent.ChildCount; i++)
            if (TabContent.Children[i].Owner.Get<UIBtnBase>() is { } button)
                button.AddListener(OnTabClick, i);
    }

    /// <summary>Marks a tab and brings its goods into view.</summary>
    public abstract void OnTabClick(int index);

    /// <summary>Shows a tab of the open shop.</summary>
    public void SwitchSelectGiftType(NewGiftType type)
    {
        currentType = type;
        OnTabClick((int)type);
    }

    /// <summary>Notes the kind that a purchase belongs to, without moving the view.</summary>
    public void SetcurrentType(NewGiftType type) => currentType = type;

    /// <summary>The first tab whose button shows, or <see cref="NewGiftType.Special"/>.</summary>
    public NewGiftType GetFirstOpenType()
    {
        for (var i = 0; i < TabContent.ChildCount; i++)
            if (TabContent.Children[i].Owner.ActiveSelf)
                return (NewGiftType)i;
        return NewGiftType.Special;
    }

    /// <summary>Listens afresh for the events of every shop: a tab asked for, a purchase's kind and its success.</summary>
    protected void ListenForPurchases(Action onBought)
    {
        _listeners.Dispose();
        _listeners.On<NewGiftType>(ConstKey.Event_SwitchSelectGiftType, SwitchSelectGiftType);
        _listeners.On<NewGiftType>(ConstKey.Event_SwitchType, SetcurrentType);
        _listeners.On(ConstKey.Event_BuyGiftSuccess, onBought);
    }

    public override void OnCloseComplete()
    {
        base.OnCloseComplete();
        _listeners.Dispose();
    }
}
