using FrameWork;
using FrameWork.Data;
using Windage.Dev.Plays;

namespace Windage.Dev.Missions;

/// <summary>
/// The holiday year of the run through every mode: each holiday ahead in the calendar met on its first days, its
/// tasks played for in the arena and in co-op, paid through its hub, its points spent in its shop, and followed to
/// its end.
/// </summary>
public sealed partial class AllModes
{
    // The days of each holiday that the player plays, from its second one, and the co-op tier he fights them at.
    private const int HolidayDays = 2;
    private const int HolidayTier = 1;

    private static Player Profile => Player.player;

    private (bool, string) HolidayYear()
    {
        var now = TimeUtil.GetLocalTimeNow(false);
        var ahead = HolidaySystem
            .Instance.holidayList.Where(dates => dates.startTime > now)
            .OrderBy(dates => dates.startTime)
            .ToList();
        var (gold, diamonds) = (Profile.gold.ownCount, Profile.diamond.ownCount);
        var (played, met) = (0, new List<string>());
        foreach (var dates in ahead)
        {
            try
            {
                Holiday(dates);
                played++;
                met.Add(dates.name.ToString());
            }
            catch (DriverException failure)
            {
                say($"  {dates.name} of {dates.startTime:yyyy-MM-dd}: STALLED: {failure.Message.Replace("\n", " | ")}");
                Home();
            }
        }
        return (
            played == ahead.Count && ahead.Count > 0,
            $"{played} of {ahead.Count} holidays played to their end ({string.Join(", ", met)}); {_chests} chests taken for {_chestGold:N0} gold; gold {gold:N0} to {Profile.gold.ownCount:N0}, diamonds {diamonds:N0} to {Profile.diamond.ownCount:N0}"
        );
    }

    /// <summary>One holiday: its first days played and claimed, its points spent, and its end seen.</summary>
    private void Holiday(HolidayItem dates)
    {
        var holiday = dates.name;
        MoveClockTo(dates.startTime.AddDays(1).AddHours(10));
        if (HolidayGroups.CurrentHoliday != holiday)
            throw _game.Failure(
                $"{holiday} did not start on {dates.startTime:yyyy-MM-dd}; {HolidayGroups.CurrentHoliday} runs"
            );
        var (points, claims, ads, battles) = (Points(holiday), 0, 0, 0);
        var bought = new List<string>();
        for (var day = 0; day < HolidayDays; day++)
        {
            if (day > 0)
                MoveClockTo(TimeUtil.GetLocalTimeNow(false).AddDays(1));
            battles += PlayForTasks(holiday);
            var (claimed, watched) = ClaimHoliday(holiday);
            (claims, ads) = (claims + claimed, ads + watched);
        }
        var earned = Points(holiday) - points;
        bought.AddRange(SpendPoints(holiday));
        MoveClockTo(dates.endTime.AddHours(1));
        var after = HolidayGroups.CurrentHoliday;
        if (after == holiday)
            throw _game.Failure($"{holiday} still runs an hour after its end");
        say(
            $"  {holiday} from {dates.startTime:yyyy-MM-dd}: {battles} battles, {claims} tasks paid, {ads} advertisements, {earned} points earned{(bought.Count > 0 ? ", traded for " + string.Join(", ", bought) : "")}; over by {dates.endTime:yyyy-MM-dd}"
        );
        if (holiday == HolidayType.ThanksgivingDay_2022)
            TakeHarvestMail();
    }

    /// <summary>Moves the calendar on to the moment, and goes back to the lobby through whatever greets the player.</summary>
    private void MoveClockTo(DateTime local)
    {
        var by = local - TimeUtil.GetLocalTimeNow(false);
        if (by > TimeSpan.Zero)
            _game.AdvanceClock(by);
        _game.StepSeconds(5);
        Home();
        try
        {
            TakeChests();
        }
        catch (DriverException failure)
        {
            say($"  the lobby's chests: STALLED: {failure.Message.Split('\n')[0]}");
            Home();
        }
    }

    /// <summary>
    /// The lobby's chest slots as a player tends them whenever he comes back: an opened chest taken, and a waiting one
    /// set opening when none of its kind is.
    /// </summary>
    private void TakeChests()
    {
        foreach (var slot in _game.FindAll("MainUI").SelectMany(main => main.GetAllInChildren<ChestItem>()).ToList())
        {
            if (slot.ReceiveBtn.Owner.IsActive && slot.ReceiveBtn.IsInteractable)
            {
                var gold = Profile.gold.ownCount;
                _game.Click(slot.ReceiveBtn);
                _game.StepSeconds(ChestSystem.RewardShowDelay + 1);
                Collect();
                _chests++;
                _chestGold += Profile.gold.ownCount - gold;
            }
            else if (slot.OpenBtn.Owner.IsActive && slot.OpenBtn.IsInteractable && !slot.isHaveOpenning())
            {
                _game.Click(slot.OpenBtn);
                Wait(() => _game.IsOpen(WinName.ChestTipsPopUI), 10, "the chest's pop-up");
                _game.Click("ChestTipsPopUI/WaitOpenBtn");
                _game.StepSeconds(1);
                if (_game.IsOpen(WinName.ChestTipsPopUI))
                    _game.Press(Windage.Engine.Key.Escape);
            }
        }
    }

    /// <summary>The chests taken from the lobby's slots so far, and the gold they paid.</summary>
    private int _chests;
    private long _chestGold;

    private static long Points(HolidayType holiday) =>
        HolidayPay.PaysPumpkins(holiday) ? Profile.pumpkin.count
        : HolidayGroups.Of(holiday) == HolidayGroup.Thanksgiving ? Profile.ThanksgivingDayIntegral.count
        : Profile.PlayerCurrencyIntegral;

    /// <summary>The day's arena matches and co-op defences that the holiday's tasks count, each from the lobby.</summary>
    private int PlayForTasks(HolidayType holiday)
    {
        var rows = HolidayTasks(holiday);
        var arena = rows.Where(row => row.info == CurrencyTask.ArenaKind)
            .Select(row => row.infoNum)
            .DefaultIfEmpty()
            .Max();
        var coop = rows.Where(row => row.info == CurrencyTask.CoopKind)
            .Select(row => row.infoNum)
            .DefaultIfEmpty()
            .Max();
        for (var match = 0; match < arena; match++)
            ArenaMatch(match);
        if (coop > 0)
        {
            var play = new Play(_game, "");
            OpenCoop();
            for (var battle = 0; battle < coop; battle++)
            {
                ChooseTier();
                Defend(HolidayTier, play);
            }
            Home();
        }
        return arena + coop;
    }

    /// <summary>The task rows of the holiday's hub: the harvest fair's four by id, the others by the holiday's number.</summary>
    private static List<ActivityTaskData> HolidayTasks(HolidayType holiday)
    {
        var rows = DataMgr.Instance.GetSqlService<ActivityTaskData>().tableList;
        if (HolidayGroups.Of(holiday) == HolidayGroup.Thanksgiving)
            return rows.FindAll(row => row.ID is >= 1 and <= 4);
        var activity = HolidayUIItem.ActivityOf(holiday);
        return rows.FindAll(row => row.activity == activity);
    }

    /// <summary>Opens the holiday's hub as a player finds it, and returns the tasks paid and advertisements watched.</summary>
    private (int Claims, int Ads) ClaimHoliday(HolidayType holiday)
    {
        OpenHub(holiday);
        var result = HolidayGroups.Of(holiday) switch
        {
            HolidayGroup.Christmas => ClaimWinter(),
            HolidayGroup.Thanksgiving => ClaimHarvest(),
            _ => ClaimHallow(),
        };
        Home();
        return result;
    }

    /// <summary>
    /// The holiday's entry in the arena's lobby; at the Halloween that the shop holds, its tab's button to the daily
    /// rewards.
    /// </summary>
    private void OpenHub(HolidayType holiday)
    {
        if (holiday == HolidayType.Halloween_2022)
        {
            OpenPumpkinTab();
            _game.Click("tasksBtn");
        }
        else
        {
            _game.Click("pvpBtn/selectBtn");
            Wait(() => _game.IsOpen(WinName.PVPmainUI), 30, "the arena's lobby");
            ReadArenaLobby(new Play(_game, ""));
            // The payout of a season that ended meanwhile may come only after the lobby's other notices.
            if (!TryClick("PVPmainUI/GoHolidayShop_btn"))
            {
                ReadArenaLobby(new Play(_game, ""));
                _game.Click("PVPmainUI/GoHolidayShop_btn");
            }
        }
        var hub = HolidayGroups.IsChristmasHub(holiday) ? WinName.CurrencyHolidayShowUI : WinName.HalloweenShowUI;
        Wait(() => _game.IsOpen(hub), 30, $"the hub of {holiday}");
        _game.StepSeconds(1);
    }

    private void OpenPumpkinTab()
    {
        _game.Click("MainUI/shopBtn");
        Wait(() => _game.IsOpen(WinName.GiftBagUI), 30, "the shop");
        _game.StepSeconds(1);
        _game.Click("GiftBagUI/Halloween");
        _game.StepSeconds(1);
    }

    private (int, int) ClaimWinter()
    {
        _game.Click("CurrencyHolidayShowUI/taskBtn");
        _game.StepSeconds(1);
        var hub = UIController.Instance.View<CurrencyHolidayShowUI>(WinName.CurrencyHolidayShowUI)!;
        return ClaimTasks(hub.TaskContent);
    }

    /// <summary>The task cells of a list: each reward waiting taken, and each advertisement offered watched.</summary>
    private (int Claims, int Ads) ClaimTasks(Transform content)
    {
        var (claims, ads) = (0, 0);
        foreach (var cell in Cells<CurrencyTask>(content))
        {
            if (cell.holidayTaskState == HolidayTaskState.GetReward && cell.goBtn.IsInteractable)
            {
                _game.Click(cell.goBtn);
                claims++;
                Collect();
            }
            for (var ad = 0; ad < (cell.task?.infoNum ?? 0) && cell.ADSButton.Owner.IsActive; ad++)
            {
                if (!cell.ADSButton.IsInteractable)
                    break;
                _game.Click(cell.ADSButton);
                ads += WatchAdvertisement() ? 1 : 0;
            }
        }
        return (claims, ads);
    }

    private (int, int) ClaimHallow()
    {
        _game.Click("HalloweenShowUI/activityBtn_left");
        _game.StepSeconds(1);
        var hub = UIController.Instance.View<HalloweenShowUI>(WinName.HalloweenShowUI)!;
        var (claims, ads) = (0, 0);
        if (hub.Gve_Activity.GetDim.Owner.IsActive && hub.Gve_Activity.GetDim.IsInteractable)
        {
            _game.Click(hub.Gve_Activity.GetDim);
            claims++;
            Collect();
        }
        if (hub.holidayTaskContent is { } tasks)
        {
            var (claimed, watched) = ClaimTasks(tasks);
            (claims, ads) = (claims + claimed, ads + watched);
        }
        if (hub.diamond_Activity.Buy.Owner.IsActive && hub.diamond_Activity.Buy.IsInteractable)
        {
            _game.Click(hub.diamond_Activity.Buy);
            ads += WatchAdvertisement() ? 1 : 0;
        }
        return (claims, ads);
    }

    private (int, int) ClaimHarvest()
    {
        _game.Click("HalloweenShowUI/thanksTabContent/tasks");
        _game.StepSeconds(1);
        var hub = UIController.Instance.View<HalloweenShowUI>(WinName.HalloweenShowUI)!;
        var (claims, ads) = (0, 0);
        foreach (var cell in (ThanksClaimTask[])[hub.thanksPVPTask, hub.thanksGveTask, hub.thanksBuyChestTask])
            if (cell.thanksTask == HolidayTaskState.GetReward && cell.goBtnObj.IsActive)
            {
                _game.Click(cell.goBtn);
                claims++;
                Collect();
            }
        if (hub.thanksAdsTask.goBtnObj.IsActive && hub.thanksAdsTask.goBtn.IsInteractable)
        {
            _game.Click(hub.thanksAdsTask.goBtn);
            ads += WatchAdvertisement() ? 1 : 0;
        }
        return (claims, ads);
    }

    /// <summary>Sits through the advertisement card that a button started, and takes what it pays.</summary>
    private bool WatchAdvertisement()
    {
        var diamonds = (Profile.diamond.ownCount, Profile.PlayerCurrencyIntegral, Profile.pumpkin.count);
        _game.StepSeconds(5);
        Collect();
        return diamonds != (Profile.diamond.ownCount, Profile.PlayerCurrencyIntegral, Profile.pumpkin.count)
            || Profile.ThanksgivingDayIntegral.count > 0;
    }

    private void Collect()
    {
        _game.StepSeconds(1);
        CoopSeasonMoves.CollectRewards(new Play(_game, ""));
        // A weapon won is shown off in its own window first.
        if (_game.IsOpen(WinName.BuySuccessWindowUI))
        {
            _game.Click("BuySuccessWindowUI/confireBtn");
            _game.StepSeconds(1);
            CoopSeasonMoves.CollectRewards(new Play(_game, ""));
        }
    }

    /// <summary>
    /// Spends the holiday's points as a player saving for weapons would, on gold: the winter candy shop's gold, and
    /// the pumpkin exchange's. The harvest fair's points wait for its diamond mail.
    /// </summary>
    private List<string> SpendPoints(HolidayType holiday)
    {
        var bought = new List<string>();
        if (holiday == HolidayType.Halloween_2022)
        {
            OpenPumpkinTab();
            var gold = Profile.gold.ownCount;
            foreach (
                var cell in _game
                    .FindAll("GiftBagUI/itemParent")
                    .SelectMany(parent => Cells<HalloweenItem>(parent.Transform))
            )
            {
                if (cell.currentHolidayGoodsData?.goodsType != "gold")
                    continue;
                for (
                    var units = cell.exchangeNum;
                    cell.addBtn is { } more
                        && more.Owner.IsActive
                        && more.IsInteractable
                        && units < Profile.pumpkin.count;
                    units++
                )
                {
                    _game.Click(more);
                    if (cell.exchangeNum == units)
                        break;
                }
                if (cell.exchangeBtn is { } trade && trade.IsInteractable && cell.CanExchange())
                {
                    _game.Click(trade);
                    Collect();
                }
            }
            if (Profile.gold.ownCount > gold)
                bought.Add($"{Profile.gold.ownCount - gold:N0} gold");
            Home();
        }
        else if (HolidayGroups.IsChristmasHub(holiday))
        {
            OpenHub(holiday);
            _game.Click("CurrencyHolidayShowUI/shopBtn");
            _game.StepSeconds(1);
            var hub = UIController.Instance.View<CurrencyHolidayShowUI>(WinName.CurrencyHolidayShowUI)!;
            var gold = Profile.gold.ownCount;
            foreach (var cell in Cells<CurrencyShopItem>(hub.ShopContent))
            {
                if (cell.data is not { } row || CurrencyShopItem.KindOf(row) != CurrencyShopItem.GoodsType.gold)
                    continue;
                if (Profile.PlayerCurrencyIntegral < row.costNum)
                    continue;
                _game.Click(cell.Buy);
                _game.WaitFor(WinName.BuyCurrencyGoodWindowUI);
                for (
                    var unit = 2;
                    (long)unit * row.costNum <= Profile.PlayerCurrencyIntegral
                        && _game.IsShown("BuyCurrencyGoodWindowUI/addBtn");
                    unit++
                )
                    _game.Click("BuyCurrencyGoodWindowUI/addBtn");
                _game.Click("BuyCurrencyGoodWindowUI/ConfirmButton");
                Collect();
            }
            if (Profile.gold.ownCount > gold)
                bought.Add($"{Profile.gold.ownCount - gold:N0} gold");
            Home();
        }
        return bought;
    }

    /// <summary>
    /// A day after the last harvest fair, the points it left come back as diamonds in a mail, written as the lobby comes
    /// back into view; the player then opens the mail box and takes it.
    /// </summary>
    private void TakeHarvestMail()
    {
        var points = Profile.ThanksgivingDayIntegral.count;
        MoveClockTo(TimeUtil.GetLocalTimeNow(false).AddDays(1).AddHours(1));
        var diamonds = Profile.diamond.ownCount;
        TakeMail();
        var taken = TakeMail();
        say(
            $"  the harvest fair's mail: {points} points held, {taken} mails taken, diamonds {diamonds:N0} to {Profile.diamond.ownCount:N0}"
        );
    }

    /// <summary>Opens the lobby's mail box and takes what each mail holds; the mails taken.</summary>
    private int TakeMail()
    {
        _game.Click("MainUI/mail_btn");
        Wait(() => _game.IsOpen(WinName.MailUI), 30, "the mail box");
        _game.StepSeconds(1);
        var taken = 0;
        var mails = _game.FindAll("MailUI/Self_Btn").ToList();
        foreach (var mail in mails)
        {
            _game.Click(mail);
            _game.StepSeconds(0.5f);
            if (_game.FindAll("MailUI/Get_Btn").FirstOrDefault()?.Get<UIBtnBase>() is { IsInteractable: true })
            {
                _game.Click("MailUI/Get_Btn");
                taken++;
                Collect();
            }
        }
        Home();
        return taken;
    }

    private static IEnumerable<T> Cells<T>(Transform content)
        where T : Component =>
        [
            .. content
                .Children.Select(child => child.Owner)
                .Where(child => child.IsActive)
                .Select(child => child.Get<T>())
                .OfType<T>(),
        ];
}
