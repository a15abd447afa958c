/*
 * Shows one owned rune with its next level, the price of levelling and the wear button. Refresh
 * passes the rune to Show, which stores it in info for the button handlers and repaints
 * everything. A level-up either closes the popup or calls Show with the rune it returns, while
 * putting a rune on or taking it off closes it.
 */
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>An owned rune: what it does, what its next level does, its level-up for arena gold, and wearing it.</summary>
public sealed class SealDetailPopWin : PopupView
{
    private static readonly Vector2 PricedLabel = new(0, 29.3f);
    private const float PricedFont = 35,
        PlainFont = 60;

    public SealItem item = null!;
    public UIBtnBase LevelupBtn = null!,
        EquipOrUnequipBtn = null!,
        CancelBtn = null!;
    public TextLabel EquipOrUnequipText = null!;
    public SceneObject Equip = null!,
        UpEquip = null!,
        nextlevel_obj = null!;
    public TextLabel nextlevel_des = null!,
        price = null!,
        hechengText = null!,
        quality = null!;
    public Image bg_img = null!;

    /// <summary>The price with its currency, which shows only when the level-up costs something.</summary>
    public SceneObject? priceObj;

    public SealInfo? info { get; private set; }

    private static SealSystem Runes => CultivateSystem.Instance.sealSystem;

    public override void OnChildStart()
    {
        base.OnChildStart();
        LevelupBtn.AddListener(Levelup);
        EquipOrUnequipBtn.AddListener(EquipOrUnequip);
        CancelBtn.AddListener(OnPhysicalBack);
    }

    public override void Refresh(object?[] args)
    {
        if (args.ElementAtOrDefault(0) is SealInfo rune)
            Show(rune);
    }

    public void Show(SealInfo rune)
    {
        info = rune;
        // A rune with no copies left is not painted; the popup closes instead. This also covers a
        // rune handed back by a level-up.
        if (rune.ownedNum <= 0)
        {
            CloseSelf();
            return;
        }
        UpEquip.SetActive(rune.Equiped);
        Equip.SetActive(!rune.Equiped);
        LevelupBtn.Owner.SetActive(rune.CanUpLevel());
        EquipOrUnequipText.Text = Text(rune.Equiped ? "Chest16" : "mp7");
        item.Refresh(rune, false, false, false);
        var next = rune.GetNextLevel();
        nextlevel_obj.SetActive(next is not null);
        if (next is not null)
            nextlevel_des.Text = RuneCardLooks.Description(next);
        // Has to follow the general rule above, because it overrides it: a red rune hides its next
        // level when CheckGetedSeal answers true for it, even though that level exists.
        if (rune.quality == (int)SealQuality.red && Runes.CheckGetedSeal(rune.nextLevel))
            nextlevel_obj.SetActive(false);
        // A zero price hides the price. When priceObj is not assigned, the label's own object is
        // switched instead.
        var priced = rune.price != 0;
        (priceObj ?? price.Owner).SetActive(priced);
        price.Text = Util.SpiteDot(rune.price);
        var label = hechengText.Rect();
        // With a price the button's caption moves up to 29.3 at size 35 to leave room; without one
        // it returns to 0 at size 60. Both cases are set because the same label is reused for the
        // next rune.
        label.AnchoredPosition = label.AnchoredPosition with { Y = priced ? PricedLabel.Y : 0 };
        hechengText.FontSize = priced ? PricedFont : PlainFont;
        bg_img.Color = Util.GetBGColor(rune);
        quality.Color = Util.GetBGColor(rune);
        // Only qualities 1 to 6 are named here; others leave the text alone.
        if (rune.quality is >= 1 and <= 6)
            quality.Text = Text(Util.GetQualityName(rune.quality));
    }

    public void Levelup()
    {
        if (info is not { } rune)
            return;
        rune.LevelUp(levelled =>
        {
            // A level-up that ends in a red rune leaves this popup; any other result is shown in
            // place and becomes the rune the next press levels.
            if (levelled.quality == (int)SealQuality.red)
                CloseSelf();
            else
                Show(levelled);
        });
    }

    public void EquipOrUnequip()
    {
        if (info is not { } rune)
            return;
        if (rune.Equiped)
            Runes.UnEquip(rune, true);
        else
            Runes.Equip(rune, true);
        CloseSelf();
    }
}
