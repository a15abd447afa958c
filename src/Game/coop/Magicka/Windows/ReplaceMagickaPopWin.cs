/*
 * Lets the player pick one equipped card and puts the new card in its slot. OnChildStart collects
 * the slot items and hands each a reference to this window, so that a press on one comes back
 * through SelectPos. Refresh then pairs the items with the equipped cards, and the equip button
 * ends the choice in ReplaceSelectMagicka.
 */
namespace FrameWork;

/// <summary>With all five slots full, asks which card a new one replaces.</summary>
public sealed class ReplaceMagickaPopWin : PopupView
{
    public UIBtnBase Equip_btn = null!;
    public List<ReplaceMagickaItem> cells { get; } = [];

    public ReplaceMagickaItem? selectMagicka { get; private set; }
    public PlayerMagicka? equipMagicka { get; private set; }

    public override void OnChildStart()
    {
        base.OnChildStart();
        Equip_btn.AddListener(ReplaceSelectMagicka);
        foreach (var item in Owner.GetAllInChildren<ReplaceMagickaItem>(true))
        {
            item.win = this;
            cells.Add(item);
        }
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        selectMagicka?.SetChosen(false);
        selectMagicka = null;
        EventCenter.Register<bool>(ConstKey.Event_RefreshMagickaUI, Close);
        equipMagicka = args.ElementAtOrDefault(0) as PlayerMagicka;
        var i = 0;
        foreach (var (slot, card) in CultivateSystem.Instance.magickaSystem.EquipedDir)
        {
            if (i >= cells.Count)
                break;
            var item = cells[i++];
            // The slot is taken from the same entry as the card shown, so the later equip goes to
            // the slot the player sees.
            item.type = slot;
            item.SetChosen(false);
            item.cell.Refresh([card, false]);
        }
    }

    public void SelectPos(ReplaceMagickaItem item)
    {
        if (item == selectMagicka)
            return;
        selectMagicka?.SetChosen(false);
        selectMagicka = item;
        item.SetChosen(true);
    }

    public void ReplaceSelectMagicka()
    {
        // Both are read before the window closes, so the equip does not depend on what closing
        // does to them. With no slot chosen, the window closes and nothing is equipped.
        var (card, slot) = (equipMagicka, selectMagicka?.type);
        CloseSelf();
        if (card is not null && slot is { } chosen)
            card.Equip(chosen);
    }

    public void Close(bool flag) => CloseSelf();

    public override void OnCloseStart()
    {
        base.OnCloseStart();
        EventCenter.Unregister<bool>(ConstKey.Event_RefreshMagickaUI, Close);
    }
}
