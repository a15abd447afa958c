/*
 * Refresh fills the window from the catalogue item it is given and fetches the pushed gift's
 * record, whose remaining time Update then shows until it runs out and the window closes. Buy
 * locks the button and starts the store purchase; OnBought counts it in PlayerGiftSystem,
 * announces it through two events and reports the weapons. The record only feeds the countdown,
 * while the purchase relies on the item alone.
 */
using FrameWork.Commercialization;
using FrameWork.Data;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>
/// The weapon gift that the lobby pushes for a day: its weapons, its price against the plain one, and the time left.
/// Argument: the gift's catalogue item.
/// </summary>
public sealed class giftPopWin : PopupView
{
    public TextLabel? name,
        talk,
        title,
        newPrice,
        oldPrice,
        disCount,
        day;
    public UIBtnBase buy = null!,
        cancelBtn = null!;
    public List<TextLabel> WeaponNames = [];
    public List<Image> weaponIcon = [];

    public PurchaseItem? m_purchase { get; private set; }
    /// <summary>
    /// Set by the first Refresh, so that later ones do not add the button listeners again and make
    /// one click act twice.
    /// </summary>
    public bool isInit { get; private set; }
    public PlayerGiftNumData? playerGiftNumData { get; private set; }

    /// <summary>The ids of the weapons shown, each followed by a comma, as the analytics report them.</summary>
    public string weaponIDs { get; private set; } = "";

    public override void OnOpenStart()
    {
        base.OnOpenStart();
        AudioManager.Instance.PlayUi("libaotanchuang");
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        if (!isInit)
        {
            isInit = true;
            buy.AddListener(Buy);
            cancelBtn.AddListener(OnPhysicalBack);
        }
        // A completed purchase leaves the button locked, so each Refresh unlocks it.
        buy.IsInteractable = true;
        m_purchase = args is [PurchaseItem item, ..] ? item : null;
        // Looked up by the fixed PushGift ID, not by the argument. It is null once the time or the
        // quota is used up, and Update then does nothing.
        playerGiftNumData = PlayerGiftSystem.Instance.GetPushGift();
        // Each opening reports its own weapons.
        weaponIDs = "";
        if (m_purchase is not { } gift)
            return;
        newPrice?.Text = gift.IapPrice;
        oldPrice?.Text = gift.OriginalPrice;
        // A discount of 4 shows 25 percent; zero would break the division and gives an empty
        // label.
        disCount?.Text = gift.discount == 0 ? "" : LanguageController.Instance.Percent(100 / gift.discount);
        name?.Text = Text(gift.nameIndex);
        talk?.Text = Text("promname35");
        title?.Text = Text("promname34");
        var weapons = gift.WeaponList;
        // The two lists may differ in length, so the loop runs to the longer and checks each
        // index. Names beyond the last weapon are emptied.
        for (var i = 0; i < Math.Max(WeaponNames.Count, weaponIcon.Count); i++)
        {
            var weapon = i < weapons.Count ? weapons[i] : null;
            if (i < WeaponNames.Count)
                WeaponNames[i].Text = weapon is null ? "" : Text(weapon.name);
            if (i < weaponIcon.Count && weapon is not null)
                Util.LoadSprite(weaponIcon[i], SetWeaponIconAndMask.Folder + weapon.name);
        }
        foreach (var weapon in weapons)
            weaponIDs += weapon.weaponID.ToString(Util.Culture) + ",";
    }

    public void Buy()
    {
        if (m_purchase is not { } gift)
            return;
        // Keeps a second click from starting another purchase while this one runs; the last
        // callback below unlocks it.
        buy.IsInteractable = false;
        // Copied because a Refresh during the purchase would rebuild weaponIDs for another gift.
        var reported = weaponIDs;
        gift.BuyIap(1, "Others", _ => OnBought(gift, reported), _ => buy.IsInteractable = true);
    }

    protected override void Update()
    {
        if (playerGiftNumData is not { } record)
            return;
        var left = TimeSpan.FromSeconds(PlayerGiftSystem.Instance.SecondsLeft(record));
        if (left <= TimeSpan.Zero)
        {
            // Cleared before closing, so that later frames stop at the check above and do not
            // close the window again.
            playerGiftNumData = null;
            CloseSelf();
            return;
        }
        day?.Text = Util.formatDateTimeWithOutSecond(left.TotalSeconds);
    }

    private void OnBought(PurchaseItem gift, string weapons)
    {
        var record = PlayerGiftSystem.Instance.GetData(gift.ID) ?? new PlayerGiftNumData();
        record.buyNum++;
        record.giftID = gift.ID;
        // Saved before the events go out, so a listener that asks PlayerGiftSystem already finds
        // the new count.
        PlayerGiftSystem.Instance.SaveData(gift.ID, record);
        EventCenter.Dispatch(ConstKey.Event_BuyGiftSuccess);
        CloseSelf();
        EventCenter.Dispatch(ConstKey.Event_PushGiftSuccess);
        EconomyAnalytics.Send("purchase_weapon", ("weapon_id", weapons), ("buy_type", "pay"));
    }
}
