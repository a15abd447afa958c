/*
 * Shows the slots and the bag held by the magicka system. OnChildStart collects the slot cells and
 * builds a pool around the bag's template cell; Refresh subscribes to two events, draws the red
 * point, slots and bag, and opens the top menu. After that, one event redraws the slots and bag
 * from the system's current state, and the other only the red point. OnCloseStart takes back the
 * subscriptions and the menu.
 */
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>The spell-card window: the five slots, the bag of cards not in a slot, and the way to the chests.</summary>
public sealed class GVEMagickaUI : UIViewBase
{
    public SceneObject scroll = null!;
    public SceneObject bagCell = null!;
    public List<EquipedMagickaCell> equipedList { get; } = [];
    public UIBtnBase jumpBuy_btn = null!;
    public SceneObject RedPoint = null!;
    public SceneObject BagEmpty = null!;

    public const string BagCellPrefix = "card";

    private GameObjectPool? bag;
    private readonly List<MagickaCell> bagCells = [];

    private static MagickaSystem Cards => CultivateSystem.Instance.magickaSystem;

    public override void OnChildStart()
    {
        base.OnChildStart();
        jumpBuy_btn.AddListener(JumpBuy);
        // The search runs only while the list is empty, so a second start does not add the same
        // slots twice.
        if (equipedList.Count == 0)
            foreach (var slot in Owner.GetAllInChildren<EquipedMagickaCell>(true))
                equipedList.Add(slot);
        // New cells are copies of bagCell and share its parent, so they take their place in the
        // same list.
        bag = new GameObjectPool(bagCell, bagCell.Transform.Parent);
    }

    public void JumpBuy() => Windows.PopupWin(WinName.MagickaChestPopWin, OpenFlag.Ignore);

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        EventCenter.Register<bool>(ConstKey.Event_RefreshMagickaUI, RefreshEquipedAndBag);
        EventCenter.Register(ConstKey.Event_GetGVEChest, RefreshRedPoint);
        RefreshRedPoint();
        RefreshEquipedList();
        RefreshScroll();
        OpenTopMenu();
        if (scroll.Get<ScrollView>() is { } view)
            view.VerticalPosition = 1;
    }

    public void RefreshRedPoint() => RedPoint.SetActive(Profile.CanGetMagickaFree());

    public void RefreshEquipedAndBag(bool resetPos)
    {
        RefreshEquipedList();
        RefreshScroll();
    }

    public void RefreshEquipedList()
    {
        // A slot type missing from EquipedDir gives null, which makes the slot show itself as
        // empty.
        foreach (var slot in equipedList)
            slot.Refresh(Cards.EquipedDir.GetValueOrDefault(slot.type));
    }

    /// <summary>The bag, rebuilt from the start.</summary>
    public void RefreshScroll()
    {
        // The cells go back to the pool before the list is cleared and refilled, so bagCells holds
        // only those now on show. Without a pool, before OnChildStart, no cell is made.
        bag?.RemoveAll();
        bagCells.Clear();
        foreach (var card in Cards.BagList)
            if (bag?.Spawn().Get<MagickaCell>() is { } cell)
            {
                // Named for its card, so that a script can pick one: "card19", or "card5lv2" for a time-limited card.
                cell.Owner.Name = BagCellPrefix + MagickaSystem.SeenEntry(card);
                // No origin is passed, so the cell keeps fromBag at its starting value of true,
                // and a click on it leads to the equip choice.
                cell.Refresh([card]);
                bagCells.Add(cell);
            }
        BagEmpty.SetActive(Cards.BagList.Count == 0);
    }

    /// <summary>The cells that show the bag, in its order.</summary>
    public IReadOnlyList<MagickaCell> BagCells => bagCells;

    public void OpenTopMenu() => Bar.Open(true, TopMenuRetureState.Return, TopMenuInfoButtonState.All);

    public override void OnCloseStart()
    {
        base.OnCloseStart();
        Preferences.SetInt(PlayerMagicka.TimeLimitEndKey, 0);
        EventCenter.Unregister<bool>(ConstKey.Event_RefreshMagickaUI, RefreshEquipedAndBag);
        EventCenter.Unregister(ConstKey.Event_GetGVEChest, RefreshRedPoint);
        Bar.Close(true);
    }

    public override void OnPhysicalBack() => Windows.Back();
}
