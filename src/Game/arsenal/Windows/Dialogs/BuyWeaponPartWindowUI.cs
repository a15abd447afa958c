/*
 * Confirms the next level of the part selected on the shown weapon, or the payment that ends its
 * running timer. Refresh reads the mode from its arguments, and OnConfirm acts on it and closes.
 * In timer mode a routine updates the time and price each second and closes the window once no
 * time is left.
 */
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>Confirms the shown part's next level. Arguments: the currency, and true to finish its timer instead.</summary>
public sealed class BuyWeaponPartWindowUI : PopupView
{
    public UIBtnBase CancelButton = null!,
        ConfirmButton = null!;
    public SceneObject Gold = null!,
        Diamond = null!,
        Obj_PVPGold = null!;
    public TextLabel WeaponNameText = null!,
        GoldPriceText = null!,
        DiamondPriceText = null!,
        PVPPriceText = null!,
        TimeText = null!;

    private PurchaseType currentSelectType;
    private bool isRemoveTimer;

    private static WeaponInfo Shown => Weapons.currShowWeapon;
    /// <summary>
    /// Looked up at each use; null when no part is selected or the part has no further level.
    /// </summary>
    private static WeaponPartInfo? Next => Shown.currentShowWeaponPart?.nextLevel;

    public override void OnChildStart()
    {
        base.OnChildStart();
        CancelButton.AddListener(OnPhysicalBack);
        ConfirmButton.AddListener(OnConfirm);
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        // A countdown left from an earlier opening would go on writing over the new texts.
        StopAllRoutines();
        currentSelectType = (PurchaseType)args[0]!;
        isRemoveTimer = args is [_, true, ..];
        if (Shown.currentShowWeaponPart?.weaponPartTypeData is { } slot)
            WeaponNameText.Text = Compose("{0} - {1}", Shown.Title, Shown.PartTitle(slot));
        if (Next is not { } next)
            return;

        // Ending a timer is priced in diamonds, whatever currency was passed.
        var currency = isRemoveTimer ? PurchaseType.Diamond : currentSelectType;
        Gold.SetActive(currency == PurchaseType.Gold);
        Diamond.SetActive(currency == PurchaseType.Diamond);
        Obj_PVPGold.SetActive(currency == PurchaseType.PVPGold);
        GoldPriceText.Text = DiamondPriceText.Text = PVPPriceText.Text = $"{next.UpdateCost(currency)}";
        // A duration is shown for a running timer, or for a gold purchase that takes time.
        TimeText.Owner.SetActive(isRemoveTimer || (currency == PurchaseType.Gold && next.CostTime > 0));
        TimeText.Text = WeaponLabels.UpgradeTime(next.CostTime);
        if (isRemoveTimer)
            StartRoutine(CountingDown(next));
    }

    public override void OnCloseComplete()
    {
        base.OnCloseComplete();
        StopAllRoutines();
    }

    private IEnumerator CountingDown(WeaponPartInfo next)
    {
        // The texts are filled before the first check, so even a finished timer shows for a second
        // before the window closes.
        do
        {
            TimeText.Text = Util.formatDateTime(next.remainLevelUpTime);
            DiamondPriceText.Text = $"{Math.Round(next.updatePrice)}";
            yield return Wait.Seconds(1);
        } while (next.remainLevelUpTime > 0);
        CloseSelf();
    }

    private void OnConfirm()
    {
        // Ending the timer goes ahead only if JudgeBuyUpdateRemoveTimer agrees; the window closes
        // either way.
        if (!isRemoveTimer && Next is { } next)
            Shown.UpdatePart(next.partID, currentSelectType);
        else if (isRemoveTimer && Weapons.JudgeBuyUpdateRemoveTimer(Shown))
            Next?.BuyUpdateRemoveTimer();
        CloseSelf();
    }
}
