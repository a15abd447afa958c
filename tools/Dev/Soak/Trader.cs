using System.Text.Json;
using FrameWork;
using FrameWork.Chapter;
using FrameWork.Commercialization;
using FrameWork.Data;
using FrameWork.Levels;

namespace Windage.Dev.Soak;

/// <summary>The process that is killed. It buys, wins and restores in the running game, printing each deal beforehand.</summary>
internal sealed partial class Trader(GameDriver game, Random dice)
{
    private const string Gold = "gold",
        Diamonds = "diamonds",
        Weapons = "weapons",
        Parts = "part levels",
        Wins = "wins",
        HuntingScore = "hunting score";
    private const int DiamondPack = 200005;
    private const int DealsPerRestore = 14;
    private const string SigningBonusTitle = "mail.bonus";

    private static DataMgr Data => DataMgr.Instance;
    private static List<WeaponInfo> Arsenal => [.. CultivateSystem.Instance.weaponSystem.weaponList];

    // The seasons' trader counts only what no day's change takes back: the shop's sold marks and the day's offers
    // begin afresh at midnight, which its clock passes.
    private static bool IsSeasonal;

    /// <param name="fullDisk">The save may grow no more from the lobby on, as on a disk that is full.</param>
    /// <param name="seasonal">The trader of the seasons, whose clock goes on from where the last one left it.</param>
    public static int TradeUntilKilled(string folder, int seed, bool fullDisk = false, bool seasonal = false)
    {
        IsSeasonal = seasonal;
        using var game = new GameDriver(
            new DriverOptions
            {
                DataFolder = folder,
                Seed = seed,
                StartTime = seasonal ? KeptTime(folder) : HalloweenMorning,
            }
        );
        // What the game says of a cloud copy that it would not restore goes to the series beside the deals, and so does
        // each upload that the server would not keep, by its answer's code: a career's own copy is always restored and
        // kept.
        List<string> warnings = [];
        Log.Written += entry =>
        {
            if (entry.Level < LogLevel.Warning)
                return;
            lock (warnings)
                warnings.Add(entry.Message);
            if (entry.Message.Contains("cloud copy", StringComparison.Ordinal))
                Console.Error.WriteLine(KillSeries.RefusalMark + entry.Message);
        };
        Network.Interpose(
            new UploadWatch(refusal =>
                Console.Error.WriteLine(KillSeries.UploadRefusalMark + JsonSerializer.Serialize(refusal))
            )
        );
        game.Start();
        game.WaitUntil(() => GamePlay.Instance.AllInitComplete || IsStopped(game), 120, "the lobby or a notice");
        if (IsStopped(game))
        {
            // A save that cannot be read stops the start; the player can only quit, so the trader waits for its end.
            string notice;
            lock (warnings)
                notice = ShownNotice(game, warnings);
            Console.WriteLine(JsonSerializer.Serialize(new Deal(Deal.Stopped, null, [], []) { Notice = notice }));
            while (true)
                game.Step();
        }
        if (fullDisk)
            Data.GetSqlConnection(DataMgr.PlayerFileName)!.Execute("pragma max_page_count = 1");
        var dice = new Random(seed);
        var trader = new Trader(game, dice);
        if (seasonal)
        {
            trader.TradeOverTheSeasons();
            return 0;
        }
        Action[] deals =
        [
            trader.BuyFromStore,
            trader.BuyInShop,
            trader.BuyOffer,
            BuyWeapon,
            BuyPart,
            WinMission,
            ScoreInHunt,
            trader.ClaimMail,
            trader.BuyHuntingGold,
            trader.BuyWeaponGift,
            trader.BuyHolidayGift,
            trader.ExchangePumpkins,
            trader.BuyWeeklyOffer,
            trader.BuyPackage,
            trader.BuySpecialWeapon,
            trader.OpenChest,
        ];
        while (dice.Next(DealsPerRestore) > 0)
            deals[dice.Next(deals.Length)]();
        RestoreAgainAndAgain();
        return 0;
    }

    // The running systems do not outlive a restore, so nothing else may follow one.
    private static void RestoreAgainAndAgain()
    {
        var copy = Data.PlayerSql2Json()!;
        while (true)
        {
            Announce("restore", null);
            Data.Json2PlayerSql(copy, fromServer: true);
        }
    }

    private static bool IsStopped(GameDriver game) => game.IsShown("quitBtn") && !GamePlay.Instance.AllInitComplete;

    // The notice's topic, title and words as the player reads them, or the window whose quit button stopped the start,
    // and what the game logged of its troubles on the way.
    private static string ShownNotice(GameDriver game, List<string> warnings)
    {
        var shown = StopNotice.Current is { } notice
            ? $"{notice.Topic}: \"{notice.title.Text}\" \"{notice.message.Text}\" {notice.pathText.Text} \"{notice.advice.Text}\""
            : $"a window with a quit button: {string.Join(", ", game.FindAll("quitBtn").Select(button => button.Transform.Path))}";
        return warnings.Count == 0 ? shown : $"{shown}\nLogged: {string.Join("\nLogged: ", warnings)}";
    }

    private void BuyFromStore()
    {
        Announce("store purchase", null, Diamonds);
        var before = Player.player.diamond.ownCount;
        PurchaseSystem.Instance.GetPurchaseItems(DiamondPack)!.BuyIap(1, "Shop", null);
        game.Click("PurchaseDialog/buyBtn");
        game.WaitUntil(() => Player.player.diamond.ownCount > before);
    }

    private static void BuyWeapon()
    {
        if (Arsenal.Find(each => !each.IsOwned && each.purchases.PriceIn(PurchaseType.Gold) > 0) is not { } weapon)
            return;
        Announce("gift of gold", null, Gold);
        Player.player.gold.Earn(weapon.purchases.PriceIn(PurchaseType.Gold)!.Value);
        Announce("weapon purchase", Gold, Weapons);
        weapon.BuyGood(PurchaseType.Gold, 1);
    }

    private static void BuyPart()
    {
        var levels = Arsenal.Where(each => each.IsOwned).SelectMany(each => each.partInfo.Values);
        if (levels.Select(part => part.nextLevel).FirstOrDefault(next => next?.diamondPrice > 0) is not { } level)
            return;
        Announce("gift of diamonds", null, Diamonds);
        Player.player.diamond.Earn(level.diamondPrice);
        Announce("part purchase", Diamonds, Parts);
        level.Update(PurchaseType.Diamond);
    }

    private static void WinMission()
    {
        var story = ChapterController.Instance.chapters.SelectMany(each => each.modeList[ModeType.Main].missionList);
        if (story.FirstOrDefault(each => each.station != MissionStation.Complete) is not { } mission)
            return;
        Announce("mission reward", null, Wins, Gold);
        mission.CompleteAndPay([new GameTaskItem { taskName = TaskID.LevelComplete }]);
    }

    // The server's welcome mail is its one grant that every career meets, and a lost store must not make it twice.
    private void ClaimMail()
    {
        foreach (var mail in game.FetchMail().Where(IsClaimable).ToList())
        {
            if (mail.Title == SigningBonusTitle)
                Announce(Deal.SigningBonus, null, Gold, Diamonds);
            else
                Announce("mail claim", null);
            MailManager.Instance.OpenMail(mail);
            MailManager.Instance.GetMailReward(mail);
        }
    }

    private static bool IsClaimable(Mail mail) =>
        !mail.IsLocal && mail.HaveReward && mail.State is E_MailState.New or E_MailState.UnOpen or E_MailState.Reward;

    // The hunting tables are not in the cloud copy, and have to be carried across a restore.
    private static void ScoreInHunt()
    {
        Announce("hunting score", null, HuntingScore);
        var hunters = Data.GetSqlService<HunterPlayerData>();
        hunters.Update(null, nameof(HunterPlayerData.HunterScore), hunters.tableList[0].HunterScore + 1);
    }

    private static void Announce(string name, string? pays, params string[] gives) =>
        Console.WriteLine(
            JsonSerializer.Serialize(
                new Deal(name, pays, gives, Holdings(), Rows<PlayerData>().Single().UpDateDataVersion)
            )
        );

    private static Dictionary<string, long> Holdings() => IsSeasonal ? SeasonalHoldings() : ShopHoldings();

    private static Dictionary<string, long> SeasonalHoldings() =>
        new(GuildClaimsKeptForAWhile())
        {
            [Deal.Clock] = new DateTimeOffset(Time.UtcNow, TimeSpan.Zero).ToUnixTimeSeconds(),
            [Gold] = Rows<PlayerData>().Single().gold,
            [Diamonds] = Rows<PlayerData>().Single().diamond,
            [Weapons] = Rows<PlayerWeaponData>().Count(),
            [Parts] = Rows<PlayerWeaponPartData>().Sum(part => part.level),
            [Wins] = Rows<PlayerProgressData>().Count(row => row.station == (int)MissionStation.Complete),
            [ArenaSeason] = StoredSeason<PlayerSeasonData>(row => row.currentID),
            [CoopSeason] = StoredSeason<PlayerGVESeasonData>(row => row.currentID),
            [GuildClaims] = Rows<GuildClaimData>().Count(row => GuildSystem.ClaimKeptUntil(row.claim) == null),
            [SeasonRewards] = SeasonWealth(),
        };

    private static Dictionary<string, long> ShopHoldings() =>
        new()
        {
            [Gold] = Rows<PlayerData>().Single().gold,
            [Diamonds] = Rows<PlayerData>().Single().diamond,
            [Weapons] = Rows<PlayerWeaponData>().Count(),
            [Parts] = Rows<PlayerWeaponPartData>().Sum(part => part.level),
            [Wins] = Rows<PlayerProgressData>().Count(row => row.station == (int)MissionStation.Complete),
            [HuntingScore] = Rows<HunterPlayerData>().Single().HunterScore,
            [GiftRecords] = GiftsBought(),
            [CardDays] = CardEnd(),
            [SpecialsSold] = SpecialCellsSold(),
            [HuntingGold] = HuntingGoldHeld(),
            [Pumpkins] = PumpkinsHeld(),
            [WeeklyBought] = WeeklyOffersBought(),
            [SuperSpecialSold] = SuperSpecialSoldOut(),
            [PushesBought] = PushedGiftsBought(),
            [ChestsHeld] = ChestsWaiting(),
            [ChestRewards] = ChestWealth(),
        };

    private static IEnumerable<T> Rows<T>()
        where T : SqlData => Data.GetSqlService<T>().tableList;
}
