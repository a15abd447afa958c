namespace FrameWork;

/// <summary>
/// Keeps what the game puts in front of the player unasked (a sale, an advertisement, a request for a rating) to one
/// between two missions, and off the result of a lost battle. The pop-up queues ask it before they open one, and so do
/// the few places that open such a window or an advertisement themselves. What the player opens is never held back.
/// It only orders offers, and drops none: one that is held back waits for a later turn, and one that would be gone by
/// then (it is made for the fight just ended) comes as soon as no other offer is on screen.
/// </summary>
public sealed class OfferPace : Singleton<OfferPace>
{
    // This turn's offer, WinName.None for an advertisement; null while there has been none since the mission began.
    private WinName? _offered;

    // The offers shown this turn, any of which may come back.
    private readonly List<WinName> _shown = [];

    public OfferPace() =>
        EventCenter.Register<int>(
            ConstKey.Event_BattleStart,
            _ =>
            {
                _offered = null;
                _shown.Clear();
            }
        );

    // A pattern rather than a frozen set: a set over the game's own type was compiled at its first use, in the frame
    // that opened the first battle's result window, and took ten milliseconds of it.
    /// <summary>Whether the window sells something or asks for an advertisement or a rating.</summary>
    public static bool IsOffer(WinName window) =>
        window
            is WinName.MainResultAdsPop
                or WinName.PlayAdsRewardWindowUI
                or WinName.PlayAdsWuRenJi
                or WinName.FreeWeaponLevelupPop
                or WinName.NoADsPopWin
                or WinName.EvaluatePop
                or WinName.WinRecommandWeaponWindowUI
                or WinName.LoseRecommandWeaponWindowUI
                or WinName.DailyRecommandWeaponWindowUI
                or WinName.PremiumPopUI
                or WinName.ExcellentGiftPopWin
                or WinName.NewWeaponGiftOne
                or WinName.NewWeaponGiftTwo
                or WinName.GoToShopGiftPop
                or WinName.HeadShotFreeVipPop
                or WinName.HeadShotFreeVipTipsPop
                or WinName.GoldPigTipWindowUI
                or WinName.SafeBoxTipWindowUI
                or WinName.SpecialPopWin
                or WinName.pushGift
                or WinName.Popgiftbag
                or WinName.ADSUAVPop;

    /// <summary>Whether an offer may come now: none has since the last mission began, and no defeat is on screen.</summary>
    public bool MayOffer => _offered is null && !IsDefeatShown;

    /// <summary>Whether the result of a lost battle is on screen, which nothing is offered over.</summary>
    public static bool IsDefeatShown => UIController.Instance.Get(WinName.FailedSettlementUI) is { isVisiable: true };

    /// <summary>
    /// Whether the window may open now unasked. This turn's offer may come back, as one does after its details or
    /// the shop that the player went to from it.
    /// </summary>
    /// <param name="cannotWait">The offer is made for the fight just ended and would be gone by a later turn.</param>
    public bool MayShow(WinName window, bool cannotWait = false) =>
        !IsOffer(window)
        || (!IsDefeatShown && (_offered is null || _shown.Contains(window) || (cannotWait && !IsOfferOnScreen)));

    /// <summary>As <see cref="MayShow"/>; an offer that may is counted as this turn's one.</summary>
    public bool TryShow(WinName window, bool cannotWait = false)
    {
        if (!MayShow(window, cannotWait))
            return false;
        if (IsOffer(window))
        {
            _offered ??= window;
            if (!_shown.Contains(window))
                _shown.Add(window);
        }
        return true;
    }

    private bool IsOfferOnScreen
    {
        get
        {
            foreach (var window in _shown)
                if (UIController.Instance.Get(window) is { isVisiable: true })
                    return true;
            return false;
        }
    }

    /// <summary>Counts an advertisement that is shown unasked; false, and nothing counted, if its turn is gone.</summary>
    public bool TryShowAd()
    {
        if (!MayOffer)
            return false;
        _offered = WinName.None;
        return true;
    }
}
