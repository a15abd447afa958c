namespace FrameWork;

/// <summary>Offers a weapon after story battles, and lends one for the modes that come with their own.</summary>
public sealed partial class RecommandWeaponController : Singleton<RecommandWeaponController>
{
    private const int OfferConstant = 6;
    private const int BlackListWinsToLookAhead = 2;
    private const string NoOffersTag = "Tag3";

    private static WeaponSystem Weapons => CultivateSystem.Instance.weaponSystem;
    private static Constant Rules => DataMgr.Instance.GetSqlService<Constant>().Get(OfferConstant);
    private static Mission Mission => BattleController.Instance.Campaign.Mission;
    private static string WinsKey => "RecommandWeapon_" + Mission.modeType;

    /// <summary>Counts a story battle, and queues the offer that it earns, if any.</summary>
    public void OnBattleResult(bool win)
    {
        if (Mission.modeType == ModeType.DailyMission)
        {
            if (win)
                OnDailyMissionWon();
            return;
        }

        var wins = LocalFileMgr.GetInt(WinsKey, 0);
        if (win)
            LocalFileMgr.SetInt(WinsKey, ++wins);
        if (GamePlay.Instance.tagName.Contains(NoOffersTag))
            return;

        var winsBetweenOffers = int.Parse(Rules.value3, Util.Culture);
        if (win && wins > winsBetweenOffers)
            OfferAfterWin();
        else if (!win && wins >= winsBetweenOffers)
            OfferAfterDefeat();
    }

    /// <summary>The chapter whose weapons are offered: the next one, once the player is well into this one's black list.</summary>
    public int GetChapterIndex()
    {
        var chapters = ChapterController.Instance;
        var nearest = chapters.GetNearestChapter();
        var cleared = nearest
            .modeList.GetValueOrDefault(ModeType.BlackList)
            ?.missionList.Count(mission => mission.station == MissionStation.Complete);
        return nearest.index
            + (cleared >= BlackListWinsToLookAhead && chapters.chapters.Length > nearest.index + 1 ? 1 : 0);
    }

    public WeaponType WinRecommandWeaponType(ModeType mode) =>
        (WeaponType?)PushOf(mode)?.win ?? WeaponType.CompositeArch;

    public WeaponType LoseRecommandWeaponType(ModeType mode) =>
        (WeaponType?)PushOf(mode)?.fail ?? WeaponType.CompositeArch;

    public bool JudgeRecommandWeapon(WeaponInfo w, WeaponType type, int chapterIndex, bool needUnOwned, bool isDaily) =>
        !w.IsSpanChapterWeapon()
        && w.unlock_chapter == chapterIndex
        && w.type == type
        && (!needUnOwned || w.owenState == OwnState.NoOwend)
        && w.member != 1
        // A daily mission is made for the gun of its type; a bow of that type is not lent for it.
        && !(isDaily && w.IsBowClass)
        && (isDaily ? DailyMissionPurchaseLimit(w) : RecommandWeaponPurchaseLimit(w));

    /// <summary>As <see cref="JudgeRecommandWeapon"/>, but a weapon is offered after a win only once.</summary>
    public bool JudgeWinRecommandWeapon(
        WeaponInfo w,
        WeaponType type,
        int chapterIndex,
        bool needUnOwned,
        bool isDaily
    ) =>
        LocalFileMgr.GetInt(OfferedKey(w), 0) <= 0 && JudgeRecommandWeapon(w, type, chapterIndex, needUnOwned, isDaily);

    public bool RecommandWeaponPurchaseLimit(WeaponInfo w) => w.ContainPurchase(PurchaseType.Diamond);

    /// <summary>Offers the deepest discount at which the weapon is still just out of the player's reach.</summary>
    public void ToWinRecommand(WeaponInfo w)
    {
        var price = w.purchases.PriceIn(PurchaseType.Diamond) ?? 0;
        var tenths = Tenths(Rules.value2);
        var least = Math.Max(1, Tenths(Rules.value1));
        while (tenths >= least && Wallet.CanPay(PurchaseType.Diamond, (long)(price * (10 - tenths) * 0.1f)))
            tenths--;
        if (tenths < least)
            return;

        var discount = tenths * 0.1f;
        LocalFileMgr.SetInt(OfferedKey(w), 1);
        RecommandWeapon(w, discount);
        Offer(WinName.WinRecommandWeaponWindowUI, () => !w.IsOwned, w, discount);
    }

    // Offers wait out a defeat (see OfferPace), so each asks again when its turn comes whether it still makes sense.
    public void ToLoseRecommand(WeaponInfo w) => Offer(WinName.LoseRecommandWeaponWindowUI, () => !w.IsOwned, w);

    public void ToPremiumRecommand() => Offer(WinName.PremiumPopUI, () => !Player.player.IsVip);

    public void RecommandWeapon(WeaponInfo w, float discount) => w.SetTemporaryDiscount(discount);

    public void GiveUpRecommandWeapon(WeaponInfo w) => w.RefreshWeaponDiscount();

    private static string OfferedKey(WeaponInfo weapon) => "WinRecommandWeaponId" + weapon.weaponID;

    private static int Tenths(string fraction) =>
        decimal.Parse(fraction, Util.Culture) * 10 is var tenths && decimal.IsInteger(tenths) ? (int)tenths : 0;

    private static WeaponPush? PushOf(ModeType mode) =>
        DataMgr.Instance.GetSqlService<WeaponPush>().Where(row => row.mode == (int)mode);

    private static void Offer(WinName window, Func<bool> stillWanted, params object[] args)
    {
        LocalFileMgr.SetInt(WinsKey, 0);
        CompleteMissionTipController.Instance.AddTipWinName(window, stillWanted, args);
    }

    private void OfferAfterWin()
    {
        var (type, chapter) = (WinRecommandWeaponType(Mission.modeType), GetChapterIndex());
        if (
            Weapons.weaponList.Find(weapon =>
                JudgeWinRecommandWeapon(weapon, type, chapter, needUnOwned: true, isDaily: false)
            ) is
            { } offer
        )
            ToWinRecommand(offer);
    }

    private void OfferAfterDefeat()
    {
        if (Weapons.WeaponMeetMissionRequirements(Weapons.currentWeapon, needOwned: false))
        {
            if (!Player.player.IsVip)
                ToPremiumRecommand();
            return;
        }
        var (type, chapter) = (LoseRecommandWeaponType(Mission.modeType), GetChapterIndex());
        if (
            Weapons.weaponList.Find(weapon =>
                JudgeRecommandWeapon(weapon, type, chapter, needUnOwned: true, isDaily: false)
            ) is
            { } offer
        )
            ToLoseRecommand(offer);
    }
}
