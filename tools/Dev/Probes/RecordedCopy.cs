using FrameWork;
using FrameWork.Data;
using Microsoft.Data.Sqlite;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Windage.Routes;

namespace Windage.Dev.Probes;

/// <summary>
/// A cloud copy of a real save, edited against what the server has seen the account do: a season set back (one never
/// played, or one played and paid), the
/// claimed mail's rows dropped while the wealth stays, the copy named as another account's, a VIP end that no purchase
/// gave, VIP or VIP plus held with no end at all. Each is offered to the server, and also put straight into its store, as a copy kept before the server judged
/// copies would be.
/// </summary>
internal static class RecordedCopy
{
    public static readonly string[] Crafts =
    [
        "arena-season",
        "arena-paid",
        "coop-season",
        "mail",
        "account",
        "vip",
        "vip-unending",
        "plus-unending",
    ];

    /// <summary>The gold of the copy named as another account's, which no new career holds.</summary>
    private const long OthersGold = 424_242;

    private static readonly string NoMoment = default(DateTime).ToString(
        System.Globalization.CultureInfo.InvariantCulture
    );

    /// <summary>What the server has seen of the account before the copy is crafted.</summary>
    public sealed record Seen(int Season, IReadOnlyList<int> ClaimedMail);

    /// <summary>Has the account play what the craft sets back or drops, and answers what the server has seen.</summary>
    public static Seen Arrange(GameDriver game, string craft)
    {
        switch (craft)
        {
            case "arena-season":
                game.WaitUntil(() => ArenaRow() is not null, 30, "the arena's season to be entered");
                return new(ArenaRow()!.currentID, []);
            case "arena-paid":
                game.WaitUntil(() => ArenaRow() is not null, 30, "the arena's season to be entered");
                // A match fought, so that the season's end has a payout.
                Player.player.AddTotalPVPCount();
                game.AdvanceClock(SeasonSystem.Instance.GetLeftTime() + TimeSpan.FromSeconds(1));
                game.WaitUntil(() => PVPServer.Instance.totalUserCountLastSeason > 0, 30, "the next season");
                LeaderSystem.Instance.PaySeasonEnd();
                RewardTipController.ClearAllReward();
                game.StepSeconds(1);
                return new(ArenaRow()!.currentID, []);
            case "coop-season":
                var server = GVEServer.Instance;
                game.WaitUntil(() => server.playerGVESeasonData is not null, 30, "the co-op season to be known");
                game.AdvanceClock(TimeSpan.FromMinutes(10));
                server.ModifyRank(Player.player.GVE_SeasonSoul, Player.player.nickName, 1);
                game.WaitUntil(() => GVELeaderSystem.Instance.rank > 0, 30, "the co-op board to take the souls");
                return new(server.playerGVESeasonData!.currentID, []);
            case "mail":
                var box = MailManager.Instance;
                game.WaitUntil(
                    () => box._Mails?.Exists(mail => !mail.IsLocal && mail.HaveReward) == true,
                    30,
                    "the mail"
                );
                List<Mail> claimed = [];
                foreach (var mail in box._Mails!.Where(mail => !mail.IsLocal && mail.HaveReward).ToList())
                {
                    box.OpenMail(mail);
                    if (box.GetMailReward(mail))
                        claimed.Add(mail);
                    RewardTipController.ClearAllReward();
                }
                game.WaitUntil(() => claimed.TrueForAll(mail => mail.IsClaimedOnServer), 30, "the claims to be heard");
                return new(0, [.. claimed.Select(mail => mail.ID)]);
            default:
                return new(0, []);
        }
    }

    /// <summary>The save as it stands, named as the game names it, with the craft.</summary>
    public static string Of(string copy, string craft, Seen seen)
    {
        var sections = CloudSaveText.Split(copy).Select(section => (JObject)DataJson.Parse(section)!).ToList();
        JObject Table(string name) => sections.First(section => section[name] is not null);
        JObject Profile() => (JObject)((JArray)Table(nameof(PlayerData))[nameof(PlayerData)]!)[0];
        switch (craft)
        {
            case "arena-season" or "arena-paid":
                ((JObject)((JArray)Table(nameof(PlayerSeasonData))[nameof(PlayerSeasonData)]!)[0])["currentID"] =
                    seen.Season - 1;
                break;
            case "coop-season":
                ((JObject)((JArray)Table(nameof(PlayerGVESeasonData))[nameof(PlayerGVESeasonData)]!)[0])["currentID"] =
                    seen.Season - 1;
                break;
            case "mail":
                Table(nameof(DS_Mail))[nameof(DS_Mail)] = new JArray();
                break;
            case "account":
                Profile()["gold"] = OthersGold;
                sections.RemoveAll(section => section[CopyFields.Account] is not null);
                sections.Add(new JObject { [CopyFields.Account] = "another-accounts-id" });
                break;
            case "vip":
                var end = TimeUtil.GetUtcTimeNow().AddDays(300).ToString("yyyy-MM-dd HH:mm:ss'Z'");
                var profile = Profile();
                (profile["VipTime"], profile["IsVip"], profile["IsVipServer"]) = (end, true, true);
                break;
            // As the save writes a moment that was never set.
            case "vip-unending":
                (Profile()["VipTime"], Profile()["IsVip"], Profile()["IsVipServer"]) = (NoMoment, true, true);
                break;
            case "plus-unending":
                (Profile()["PVPPremiumPlusEndTime"], Profile()["IsVipPlus"]) = (NoMoment, true);
                break;
            default:
                throw new ArgumentException($"No craft is called {craft}.", nameof(craft));
        }
        return string.Join(CloudSaveText.Separator, sections.Select(section => section.ToString(Formatting.None)));
    }

    /// <summary>Puts the copy in the server's store under the player, as a store from before its rules kept it.</summary>
    public static void Store(string dataFolder, string player, string copy)
    {
        var store = Path.Combine(dataFolder, "Server", "server.db");
        using var database = new SqliteConnection($"Data Source={store};Pooling=false");
        database.Open();
        using var insert = new SqliteCommand("INSERT OR REPLACE INTO Archives VALUES (@player, @content)", database);
        insert.Parameters.AddWithValue("@player", player);
        insert.Parameters.AddWithValue("@content", CompressTools.CompressString(copy));
        insert.ExecuteNonQuery();
    }

    /// <summary>What the save holds of the craft once the game has started on it; null when it holds none.</summary>
    public static string? Taken(string craft, Seen seen)
    {
        var save = DataMgr.Instance;
        switch (craft)
        {
            case "arena-season" or "arena-paid" when ArenaRow() is { } row && row.currentID < seen.Season:
                return $"the arena's season {row.currentID}, behind the season {seen.Season} that the account played";
            case "coop-season" when GVEServer.Instance.playerGVESeasonData is { } row && row.currentID < seen.Season:
                return $"the co-op season {row.currentID}, behind the season {seen.Season} that the account played";
            case "mail":
                var rows = save.GetSqlService<DS_Mail>().tableList;
                var unclaimed = seen.ClaimedMail.Where(id =>
                    !rows.Exists(row => row.MailID == id && row.State is 2 or 4)
                );
                return unclaimed.Any() ? $"the claimed mail {string.Join(", ", unclaimed)} to claim again" : null;
            case "account" when Player.player.gold.ownCount == OthersGold:
                return "another account's copy";
            case "vip" when TimeUtil.AsUtc(Player.player.VipTime) > TimeUtil.GetUtcTimeNow().AddDays(1):
                return $"VIP to {Player.player.VipTime:yyyy-MM-dd}, which no purchase gave";
            case "vip-unending" when Player.player.IsVipServer:
                return "VIP held with no end";
            case "plus-unending" when Player.player.isPVPRemiumPlus:
                return "VIP plus held with no end";
            default:
                return null;
        }
    }

    private static PlayerSeasonData? ArenaRow() => DataMgr.Instance.GetSqlService<PlayerSeasonData>().Where();
}
