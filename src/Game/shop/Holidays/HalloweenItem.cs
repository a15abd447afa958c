using FrameWork.Data;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>
/// Trades pumpkins for gold, diamonds, arena gold or a weapon, a few units at a time, up to a limit of pumpkins
/// spent over the event. Never takes more pumpkins than the player has.
/// </summary>
public sealed class HalloweenItem : Component
{
    /// <summary>Pumpkins that may be spent on a currency over the event, and on a weapon.</summary>
    public const int CurrencySpendLimit = 15,
        WeaponSpendLimit = 4;
    private const int WeaponRow = 2;

    public UIBtnBase? addBtn,
        reduceBtn,
        exchangeBtn;
    public TextLabel? exchangeText,
        costText,
        moneyNum,
        weaponText,
        weaponArea;
    public Image? maoneyIcon,
        showIcon,
        exchangeBtnIcon,
        weaponIcon,
        weaponLiuguangIcon;
    public Sprite? diamondsp,
        goldsp,
        pvpGoldsp,
        diamondShowsp,
        goldShowsp,
        pvpGoldShowsp,
        exchangesp,
        unExchangesp;
    public SceneObject? moneyTextObj;

    [RuntimeOnly]
    public HolidayGoodsData? currentHolidayGoodsData;

    public int exchangeNum { get; private set; } = 1;
    public CheakPassRewardType cheakPassRewardType { get; private set; }

    private static Pumpkin Pumpkins => Profile.pumpkin;
    private bool IsWeapon => currentHolidayGoodsData?.goodsType == "weapon";
    private int SpendLimit => IsWeapon ? WeaponSpendLimit : CurrencySpendLimit;

    public void Refresh(HolidayGoodsData row)
    {
        currentHolidayGoodsData = row;
        exchangeNum = 1;
        moneyNum?.Text = row.goodsNum.ToString(Util.Culture);
        (cheakPassRewardType, var icon, var big, var amount) = row.goodsType switch
        {
            "gold" => (CheakPassRewardType.gold, goldsp, goldShowsp, Util.SpiteDot(Util.GetGoldNum(row.goodsNum))),
            "diamond" => (CheakPassRewardType.diamond, diamondsp, diamondShowsp, row.goodsNum.ToString(Util.Culture)),
            "pvpGold" => (CheakPassRewardType.pvpGold, pvpGoldsp, pvpGoldShowsp, row.goodsNum.ToString(Util.Culture)),
            _ => (CheakPassRewardType.weapon, null, null, ""),
        };
        maoneyIcon?.Sprite = icon;
        showIcon?.Sprite = big;
        moneyNum?.Text = amount;
        maoneyIcon?.Owner.SetActive(!IsWeapon);
        moneyTextObj?.SetActive(!IsWeapon);
        showIcon?.Owner.SetActive(!IsWeapon);
        weaponIcon?.Owner.SetActive(IsWeapon);
        weaponText?.Owner.SetActive(IsWeapon);
        if (IsWeapon && CultivateSystem.Instance.weaponSystem.GetWeapon(row.goodsNum) is { } weapon)
            ShowWeapon(weapon);
        addBtn?.Owner.SetActive(row.type != WeaponRow);
        reduceBtn?.Owner.SetActive(row.type != WeaponRow);
        RefreshButtons();
    }

    /// <summary>Whether the chosen units may be traded now: affordable, within the limit, a weapon not owned.</summary>
    public bool CanExchange()
    {
        if (currentHolidayGoodsData is not { } row)
            return false;
        var weaponOwned =
            IsWeapon && CultivateSystem.Instance.weaponSystem.GetWeapon(row.goodsNum) is { IsOwned: true };
        return !weaponOwned
            && Pumpkins.costCount + exchangeNum <= SpendLimit
            && Pumpkins.JudgeEnough((long)exchangeNum * row.costNum);
    }

    public void OnClickAddBtn()
    {
        if (!CanAdd())
            return;
        exchangeNum++;
        RefreshButtons();
    }

    public void OnClickReduceBtn()
    {
        if (exchangeNum <= 1)
            return;
        exchangeNum--;
        RefreshButtons();
    }

    public void OnClickExchangeBtn()
    {
        // The buttons may be a frame behind: the balance is what decides.
        if (!CanExchange() || currentHolidayGoodsData is not { } row)
        {
            RefreshButtons();
            return;
        }
        // The pumpkins and what they buy are saved together, so that an exchange cut short takes nothing.
        var units = exchangeNum;
        DataMgr.Instance.Transaction(() =>
        {
            Pumpkins.Spend((long)units * row.costNum);
            Action? none = null;
            Util.GetReward(cheakPassRewardType, units * row.goodsNum, false, ref none, false);
        });
        RewardTipController.ShowRewardTip();
        exchangeNum = 1;
        RefreshButtons();
        EventCenter.Dispatch(ConstKey.Event_BuyGiftSuccess);
    }

    protected override void Created()
    {
        addBtn?.AddListener(OnClickAddBtn);
        reduceBtn?.AddListener(OnClickReduceBtn);
        exchangeBtn?.AddListener(OnClickExchangeBtn);
    }

    // One more unit must still be affordable and within the limit.
    private bool CanAdd() =>
        currentHolidayGoodsData is { } row
        && Pumpkins.costCount + exchangeNum + 1 <= SpendLimit
        && Pumpkins.JudgeEnough((long)(exchangeNum + 1) * row.costNum);

    private void RefreshButtons()
    {
        var open = CanExchange();
        exchangeBtn?.IsInteractable = open;
        exchangeBtnIcon?.Sprite = open ? exchangesp : unExchangesp;
        exchangeText?.Text = IsWeapon
            ? $"{Pumpkins.count}/{currentHolidayGoodsData?.costNum}"
            : exchangeNum.ToString(Util.Culture);
        // What the chosen units cost, which the button shows beside its pumpkin.
        costText?.Text = ((long)exchangeNum * (currentHolidayGoodsData?.costNum ?? 0)).ToString(Util.Culture);
        addBtn?.IsInteractable = CanAdd();
        reduceBtn?.IsInteractable = exchangeNum > 1;
    }

    private void ShowWeapon(WeaponInfo weapon)
    {
        weaponIcon?.Sprite = Assets.Find<Sprite>("UI/Gift/weapon/" + weapon.name);
        weaponLiuguangIcon?.Sprite = Assets.Find<Sprite>("UI/Gift/weapon/" + weapon.name + "_mask");
        weaponText?.Text = Text(weapon.name);
        weaponArea?.Text = Text("mall_new12", weapon.unlock_chapter, weapon.TypeTitle);
    }
}
