using FrameWork;
using FrameWork.Chapter;
using FrameWork.Commercialization;

namespace Windage.Dev.Probes;

/// <summary>
/// The daily shop and the daily mission left running across their local hour, on any night of the year, and every
/// local edge, end or count of time with the machine's zone moved while the game runs or between two starts.
/// </summary>
internal static class DailyEdgeProbes
{
    public static IEnumerable<Probe> All() =>
        [
            new(
                "special-shop-across-five",
                true,
                () => GameProbes.InGame(ShopAcrossFive, new(2027, 3, 1, 4, 50, 0, TimeSpan.Zero))
            ),
            new(
                "special-shop-autumn-night",
                true,
                () => GameProbes.InGame(ShopOverTwoDays, new(2027, 11, 7, 4, 0, 0, TimeSpan.Zero), Zones.NewYork)
            ),
            new(
                "special-shop-spring-night",
                true,
                () => GameProbes.InGame(ShopOverTwoDays, new(2027, 3, 14, 5, 0, 0, TimeSpan.Zero), Zones.NewYork)
            ),
            new(
                "daily-mission-autumn-night",
                true,
                () =>
                    GameProbes.InGame(
                        DailyMissionOverTheNight,
                        new(2027, 11, 6, 16, 0, 0, TimeSpan.Zero),
                        Zones.NewYork
                    )
            ),
            new(
                "daily-mission-spring-night",
                true,
                () =>
                    GameProbes.InGame(
                        DailyMissionOverTheNight,
                        new(2027, 3, 13, 17, 0, 0, TimeSpan.Zero),
                        Zones.NewYork
                    )
            ),
            new("special-shop-start-in-another-zone", true, ShopStartedInAnotherZone),
            new(
                "super-special-open-across-five",
                true,
                () => GameProbes.InGame(SuperSpecialOpenAcrossFive, new(2027, 3, 1, 4, 50, 0, TimeSpan.Zero))
            ),
            new("vip-plus-chest-zone-east", true, () => VipChestOverAZone("+14")),
            new("vip-plus-chest-zone-east-5:45", true, () => VipChestOverAZone("+5.75")),
            new("vip-plus-chest-zone-west", true, () => VipChestOverAZone("-11")),
            new("granted-vip-plus-end", true, GrantedVipPlusEnds),
            new(
                "guild-battle-stage-zone-east",
                true,
                () => GameProbes.InGame(game => GuildStageOverAZone(game, "+14"))
            ),
            new(
                "guild-battle-stage-zone-west",
                true,
                () => GameProbes.InGame(game => GuildStageOverAZone(game, "-11"))
            ),
            new("weapon-rent-zone-east", true, () => GameProbes.InGame(RentOverAZone)),
        ];

    private static SpeacialSystem Shop => SpeacialSystem.Instance;

    private static List<DateTime> CountRolls()
    {
        List<DateTime> rolls = [];
        EventCenter.Register(ConstKey.Event_SpecialGiftFalsh, () => rolls.Add(Time.LocalNow));
        return rolls;
    }

    // Left open frame by frame across five, with a cell bought at 04:59:59: one roll, at five, and the cell stays
    // bought until then.
    private static string? ShopAcrossFive(GameDriver game)
    {
        game.AdvanceClock(new DateTime(2027, 3, 1, 4, 59, 59) - Time.LocalNow);
        if (Shop.itemDataArray.Count == 0)
            return "the shop had no cells";
        var cell = Shop.itemDataArray[0];
        Shop.SaveSingleData(true, SpeacialSystem.KeyOf(cell), 1f);
        cell.SoldOut = true;
        var rolls = CountRolls();
        var five = new DateTime(2027, 3, 1, 5, 0, 0);
        while (Time.LocalNow < five.AddSeconds(3))
        {
            if (rolls.Count == 0 && !Shop.itemDataArray[0].SoldOut)
                return $"a cell bought at 04:59:59 was for sale again at {Time.LocalNow:HH:mm:ss.fff}";
            game.Step();
        }
        if (rolls.Count != 1)
            return $"{rolls.Count} rolls across five, the first at {rolls.FirstOrDefault():HH:mm:ss.fff}";
        return rolls[0] < five ? $"the shop rolled at {rolls[0]:HH:mm:ss.fff}, before five" : null;
    }

    // The super special gift's window left open across five, when the day's roll moves the gift on, and then bought:
    // it sells the gift that is on sale now, and marks that one sold.
    private static string? SuperSpecialOpenAcrossFive(GameDriver game)
    {
        game.WaitFor(WinName.MainUI);
        game.AdvanceClock(new DateTime(2027, 3, 1, 4, 59, 55) - Time.LocalNow);
        game.Open(WinName.SpecialPopWin);
        var pop = game.WaitFor<SpecialPopWin>();
        var before = Player.player.SpecialGiftID;
        game.AdvanceClock(TimeSpan.FromSeconds(10));
        var today = Player.player.SpecialGiftID;
        if (today == before)
            return "the gift did not move on at five";
        if (pop.m_purchaseItem?.ID != today)
            return $"after five the window sold the gift {pop.m_purchaseItem?.ID}, yesterday's, not today's {today}";
        var diamonds = Player.player.diamond.ownCount;
        game.Click(pop.BuyButton);
        game.Click("buyBtn");
        game.WaitForClosed(WinName.SpecialPopWin);
        if (!Player.player.SpecialGiftSoldOut)
            return "today's gift, bought, is still for sale";
        var paid = Player.player.diamond.ownCount - diamonds;
        var due = (PurchaseSystem.Instance.GetPurchaseItems(today)?.itemInfo ?? [])
            .Where(entry => entry.item is Diamond)
            .Sum(entry => entry.count);
        return paid == due ? null : $"today's gift paid {paid} diamonds, not its {due}";
    }

    // Left running for two days from local midnight of a night of daylight saving: a roll at each five o'clock, local.
    private static string? ShopOverTwoDays(GameDriver game)
    {
        var rolls = CountRolls();
        for (var end = Time.UtcNow.AddHours(48); Time.UtcNow < end; )
            game.AdvanceClock(TimeSpan.FromMinutes(1));
        var wrong = rolls.Where(roll =>
            roll.TimeOfDay < new TimeSpan(5, 0, 0) || roll.TimeOfDay > new TimeSpan(5, 1, 1)
        );
        if (rolls.Count != 2 || wrong.Any())
            return $"over two days the shop rolled at {string.Join(", ", rolls.Select(roll => roll.ToString("ddd HH:mm:ss", Util.Culture)))}";
        return null;
    }

    // Cleared at noon on the day before the night: the mode rests until eight the next morning, local, and no longer.
    private static string? DailyMissionOverTheNight(GameDriver game)
    {
        game.PassChapter(1);
        var chapter = ChapterController.Instance.chapters[0];
        if (chapter.modeList.GetValueOrDefault(ModeType.DailyMission) is not DailyMissionMode daily)
            return "the first chapter has no daily mission";
        var mission = daily.currentMission ?? daily.missionList.FirstOrDefault();
        if (mission is null)
            return "the daily mission has no mission";
        game.Pass(mission.missionID);
        if (!daily.IsResting)
            return "a cleared daily mission did not rest";
        var eight = TimeZoneInfo.ConvertTimeToUtc(Time.LocalNow.Date.AddDays(1).AddHours(8), Time.LocalZone);
        for (; Time.UtcNow < eight.AddMinutes(-11); game.AdvanceClock(TimeSpan.FromMinutes(10)))
            if (!daily.IsResting)
                return $"the daily mission was open again at {Time.LocalNow:HH:mm} local";
        game.AdvanceClock(eight - Time.UtcNow - TimeSpan.FromSeconds(1));
        if (!daily.IsResting)
            return $"the daily mission was open again at {Time.LocalNow:HH:mm:ss.fff} local";
        game.AdvanceClock(TimeSpan.FromSeconds(1));
        return daily.IsResting ? $"the daily mission still rested at {Time.LocalNow:HH:mm:ss.fff} local" : null;
    }

    // Plays the first start, quits, and plays the second on the same save in another zone, the clock where it stood.
    private static string? TwoStarts(
        DateTimeOffset start,
        TimeZoneInfo first,
        TimeZoneInfo second,
        Action<GameDriver> before,
        Func<GameDriver, string?> after,
        TimeSpan away = default
    )
    {
        using var folder = new ScratchFolder();
        var resumed = start;
        string? broke = null;
        GameThread.RunBooted(
            new DriverOptions
            {
                DataFolder = folder.Path,
                StartTime = start,
                TimeZone = first,
            },
            game =>
            {
                before(game);
                game.Step();
                resumed = game.Clock.GetUtcNow() + away;
            }
        );
        GameThread.RunBooted(
            new DriverOptions
            {
                DataFolder = folder.Path,
                StartTime = resumed,
                TimeZone = second,
            },
            game => broke = after(game)
        );
        return broke;
    }

    // Rolled at 01:00 UTC on 1 March in +9, started again in -5 and left 33 hours: a roll at 05:00 local (10:00 UTC)
    // and the next a day later, as a running game gives after the same move; no day's cells stand 33 hours.
    private static string? ShopStartedInAnotherZone() =>
        TwoStarts(
            new(2027, 3, 1, 1, 0, 0, TimeSpan.Zero),
            Zones.Fixed(9),
            Zones.Fixed(-5),
            _ => { },
            game =>
            {
                List<DateTime> rolls = [];
                EventCenter.Register(ConstKey.Event_SpecialGiftFalsh, () => rolls.Add(Time.UtcNow));
                for (var end = Time.UtcNow.AddHours(33); Time.UtcNow < end; )
                    game.AdvanceClock(TimeSpan.FromMinutes(1));
                var first = new DateTime(2027, 3, 1, 10, 0, 0, DateTimeKind.Utc);
                var late = rolls.Where((roll, i) => roll < first.AddDays(i) || roll > first.AddDays(i).AddSeconds(61));
                return rolls.Count == 2 && !late.Any()
                    ? null
                    : $"started again in -5 the shop rolled at {string.Join(", ", rolls.Select(roll => roll.ToString("dd HH:mm:ss", Util.Culture)))} UTC";
            }
        );

    // Claimed at 05:00 UTC on 1 January with the window open, the zone moved ten minutes later: the cell counts down to
    // the midnight that begins 2 January in the new zone, never reads 0 before it, and the chest comes once, then.
    private static string? VipChestOverAZone(string zone) =>
        GameProbes.InGame(
            game =>
            {
                var cards = CultivateSystem.Instance.magickaSystem.PlayerOwnedList;
                var vip = game.OpenVipPlusChest();
                vip.VIPPlusBuyChest();
                game.StepSeconds(1);
                UIController.Instance.CloseWin(WinName.ShowGetMagickaPopWin);
                game.WaitForClosed(WinName.ShowGetMagickaPopWin);
                var owned = cards.Count;
                game.AdvanceClock(TimeSpan.FromMinutes(10));
                game.ChangeZone(Zones.Of(zone));
                var due = Countdown.EdgeOn(new DateOnly(2027, 1, 2), TimeSpan.Zero, Zones.Of(zone));
                while (Time.UtcNow < due.AddMinutes(-2))
                {
                    var left = (due - Time.UtcNow).TotalSeconds;
                    var shown = vip.time == due ? null : $"the cell counted to {vip.time:dd HH:mm} UTC";
                    var texts = new[] { left - 1, left, left + 1 }.Select(seconds =>
                        Util.formatDateTimeDayToSec(seconds)
                    );
                    if (shown is not null || !texts.Contains(vip.VIPPlusBut_text.Text))
                        return $"in {zone}, {left:0} s before the chest, {shown ?? "the cell read " + vip.VIPPlusBut_text.Text}";
                    vip.VIPPlusBuyChest();
                    if (cards.Count != owned)
                        return $"in {zone} the chest came again at {Time.LocalNow:dd HH:mm} local";
                    game.AdvanceClock(TimeSpan.FromMinutes(7));
                }
                game.AdvanceClock(due - Time.UtcNow + TimeSpan.FromSeconds(1));
                game.StepSeconds(1);
                if (!vip.VIPPlusBuy_btn.IsInteractable)
                    return $"in {zone} the chest was not offered at {Time.LocalNow:dd HH:mm:ss} local";
                vip.VIPPlusBuyChest();
                vip.VIPPlusBuyChest();
                return cards.Count > owned ? null : $"in {zone} the chest gave nothing at midnight";
            },
            new(2027, 1, 1, 5, 0, 0, TimeSpan.Zero)
        );

    // A week of VIP plus granted at 12:00 UTC on 1 February: held until its end, gone 3 s after it with the pass's
    // track and the chest of the day, and gone at a start 30 days on.
    private static string? GrantedVipPlusEnds() =>
        TwoStarts(
            new(2027, 2, 1, 12, 0, 0, TimeSpan.Zero),
            TimeZoneInfo.Utc,
            TimeZoneInfo.Utc,
            game =>
            {
                Player.player.SetLocalVip(SubscribeGoodsType.vipPlus, "1_1");
                var end = TimeUtil.AsUtc(Player.player.PVPPremiumPlusLocalEndTime);
                game.AdvanceClock(end - Time.UtcNow + TimeSpan.FromSeconds(3));
                game.StepSeconds(1.5f);
                if (Player.player.CheckHavePVPPremium() || Player.player.HaveCheckPass)
                    throw new Broke("granted VIP plus was still held 3 s after its end");
                Player.player.SetLocalVip(SubscribeGoodsType.vipPlus, "1_1");
            },
            _ => Player.player.CheckHavePVPPremium() ? "granted VIP plus was held at a start 30 days on" : null,
            TimeSpan.FromDays(30)
        );

    // The guild battle's stage, ten hours before its end, with the zone moved: no ask spent before the server's end,
    // and the next stage asked for at it.
    private static string? GuildStageOverAZone(GameDriver game, string zone)
    {
        var guilds = game.FoundGuild("Far Travellers", 2);
        var now = TimeUtil.GetUtcTimeNow();
        var monday = now.Date.AddDays(((int)DayOfWeek.Monday - (int)now.DayOfWeek + 7) % 7 + 7);
        game.AdvanceClock(monday.AddHours(6) - now);
        guilds.GuildBattleInfo(GuildBattleInfoState.None);
        game.WaitUntil(() => guilds.guildBattleInfo is not null, 10, "the battle's stage");
        if (guilds.guildBattleInfo!.state != GuildBattleServerState.Prepar)
            return $"the Monday's stage was {guilds.guildBattleInfo.state}";
        var end = TimeUtil.AsUtc(guilds.guildBattleInfo.endTime);
        game.AdvanceClock(end - Time.UtcNow - TimeSpan.FromHours(10));
        game.ChangeZone(Zones.Of(zone));
        game.StepSeconds(6);
        if (guilds.requestNum > 0)
            return $"in {zone} the game asked for the next stage ten hours before its end";
        game.AdvanceClock(end - Time.UtcNow + TimeSpan.FromSeconds(2));
        for (var i = 0; i < 12 * 60 && guilds.guildBattleInfo?.state != GuildBattleServerState.Battle; i++)
            game.Step();
        return guilds.guildBattleInfo?.state == GuildBattleServerState.Battle
            ? null
            : $"in {zone} the fight was not asked for 12 s after the stage's end";
    }

    // A weapon rented out, the zone moved to the last east a minute later and the rent taken an hour on: an hour's
    // rent, not the four hours' most.
    private static string? RentOverAZone(GameDriver game)
    {
        var weapons = CultivateSystem.Instance.weaponSystem;
        weapons.GetWeapon(130101)!.GetObjDirect();
        game.Open(WinName.WeaponRentoutWin);
        game.Click("groundBtn");
        game.Click("rentoutBtn");
        game.Click("WeaponRentoutWin/closeBtn");
        game.WaitForClosed(WinName.WeaponRentoutWin);
        var hourly = weapons.GetGroundListPrice("gold");
        game.AdvanceClock(TimeSpan.FromMinutes(1));
        game.ChangeZone(Zones.Fixed(14));
        game.AdvanceClock(TimeSpan.FromMinutes(60));
        var gold = Player.player.gold.ownCount;
        weapons.ReceiveReward();
        game.Step();
        var paid = Player.player.gold.ownCount - gold;
        return paid <= hourly ? null : $"an hour's rent in +14 paid {paid} gold, {hourly} an hour";
    }
}
