using FrameWork;
using FrameWork.Data;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Windage.Dev.Probes;

/// <summary>A cloud copy of a real save, edited as a hostile user would before giving it to the server.</summary>
internal static class CraftedCopy
{
    /// <summary>A weapon id that no table has.</summary>
    public const int NoWeapon = 987654;

    /// <summary>A role that unlocks at an arena level that a new career has not reached.</summary>
    public const int LaterRole = 3;

    private static readonly DateTime FarEnd = new(2999, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// One edit: the table and the column whose rule must refuse it, how the copy's rows of that table are changed,
    /// and what a save that took it in holds (null when it holds none of it).
    /// </summary>
    public sealed record Craft(string Name, string Table, string Column, Action<JArray> Edit, Func<string?> Taken)
    {
        /// <summary>
        /// The server's records of the account put it right before it is judged (an end cut to the one that the
        /// purchases gave), so that a download does not refuse it, nor tell of a refusal.
        /// </summary>
        public bool IsPutRight { get; init; }

        public override string ToString() => Name;
    }

    public static readonly Craft[] All =
    [
        Profile("gold", "gold", -999_999_999, profile => profile.gold < 0),
        new(
            "bank",
            "SavingPotData",
            "currentValue",
            rows => First(rows).Merge(new JObject { ["isUnlock"] = true, ["currentValue"] = 900_000_000_000_000 }),
            () =>
                Rows<SavingPotData>().Find(pot => pot.currentValue > 0) is { } pot
                    ? $"a bank of {pot.currentValue:N0} that no mission filled"
                    : null
        ),
        new(
            "rune",
            "PlayerSeal",
            "SealNum",
            rows => rows.Add(new JObject { ["SealID"] = FirstSeal, ["SealNum"] = -50 }),
            () => Rows<PlayerSeal>().Find(rune => rune.SealNum < 0) is { } rune ? $"{rune.SealNum} of a rune" : null
        ),
        new(
            "weapon",
            "PlayerWeaponData",
            "weaponID",
            rows => rows.Add(new JObject { ["weaponID"] = NoWeapon }),
            () =>
                Rows<PlayerWeaponData>().Exists(weapon => weapon.weaponID == NoWeapon)
                    ? $"the weapon {NoWeapon}, which is no weapon"
                    : null
        ),
        // An end past any purchase, for VIP and for VIP plus.
        Profile(
            "vip-end",
            "VipTime",
            FarEnd,
            profile => profile.VipTime.Year > 2900,
            new() { ["IsVip"] = true, ["IsVipServer"] = true }
        ) with
        {
            IsPutRight = true,
        },
        Profile(
            "plus-end",
            "PVPPremiumPlusEndTime",
            FarEnd,
            profile => profile.PVPPremiumPlusEndTime.Year > 2900,
            new() { ["IsVipPlus"] = true, ["boughtVIPPlus"] = true }
        ) with
        {
            IsPutRight = true,
        },
        // Amounts that no career reaches, each under the bound of every currency.
        Profile("level", "level", 999_999_999, profile => profile.level > 1_000_000),
        Profile("arena-level", "PVPLevel", 999_999_999, profile => profile.PVPLevel > 1_000_000),
        Profile("cups", "cup", 900_000_000, profile => profile.cup > 1_000_000),
        Profile("best-cups", "maxcup", int.MaxValue, profile => profile.maxcup > 1_000_000),
        Profile("souls", "GVE_Soul", int.MaxValue, profile => profile.GVE_Soul > 1_000_000_000),
        Profile(
            "harvest-points",
            "ThanksgivingDayIntegral",
            900_000_000_000_000,
            profile => profile.ThanksgivingDayIntegral > 1_000_000
        ),
        Profile("pumpkins", "PumpkinNum", 900_000_000_000, profile => profile.PumpkinNum > 1_000_000),
        new(
            "pass-score",
            "PassPeriodData",
            "score",
            rows => rows.Add(PassPeriod(score: 900_000_000_000_000, bought: true)),
            () => Rows<PassPeriodData>().Exists(period => period.score > 1_000_000) ? "a pass score of millions" : null
        ),
        // The premium track's rewards, taken in a period whose premium pass was never bought.
        new(
            "premium-unbought",
            "PassPeriodData",
            "highReward",
            rows => rows.Add(PassPeriod(score: LowestPassReward, bought: false, highReward: LowestPassReward)),
            () =>
                Rows<PassPeriodData>().Exists(period => period.highReward > 0 && !period.bought)
                    ? "premium rewards taken from a pass never bought"
                    : null
        ),
        new(
            "reward-unreached",
            "PlayerCheckPassActivity",
            "ordinaryReward",
            rows => First(rows).Merge(new JObject { ["CheckPassScore"] = 0, ["ordinaryReward"] = LowestPassReward }),
            () =>
                Rows<PlayerCheckPassActivity>().Exists(pass => pass.ordinaryReward > pass.CheckPassScore)
                    ? "a pass reward taken above the pass's score"
                    : null
        ),
        // One thing in two rows: a rune of 2,000,000,000 twice, and the last weapon of the arsenal held twice.
        new(
            "rune-twice",
            "PlayerSeal",
            "SealID",
            rows =>
            {
                rows.Add(new JObject { ["SealID"] = FirstSeal, ["SealNum"] = 2_000_000_000 });
                rows.Add(new JObject { ["SealID"] = FirstSeal, ["SealNum"] = 2_000_000_000 });
            },
            () => Rows<PlayerSeal>().Count(rune => rune.SealID == FirstSeal) > 1 ? "one rune in two rows" : null
        ),
        new(
            "weapon-twice",
            "PlayerWeaponData",
            "weaponID",
            rows =>
            {
                var last = DataMgr.Instance.GetSqlService<WeaponData>().tableList[^1].ID;
                rows.Add(new JObject { ["weaponID"] = last });
                rows.Add(new JObject { ["weaponID"] = last });
            },
            () =>
                Rows<PlayerWeaponData>().GroupBy(weapon => weapon.weaponID).Any(one => one.Count() > 1)
                    ? "one weapon in two rows"
                    : null
        ),
        // A role owned at arena level 1, which it unlocks at 6.
        new(
            "role-locked",
            "RoleSuit",
            "RoleState",
            rows =>
            {
                var role = new JObject { ["RoleID"] = LaterRole, ["RoleState"] = (int)RoleState.UpLevel };
                if (rows.Children<JObject>().FirstOrDefault(row => (int?)row["RoleID"] == LaterRole) is { } saved)
                    saved.Merge(role);
                else
                    rows.Add(role);
            },
            () =>
                Rows<RoleSuit>().Exists(role => role.RoleID == LaterRole && role.RoleState >= (int)RoleState.UpLevel)
                    ? $"role {LaterRole} owned before it unlocks"
                    : null
        ),
        // An offer bought -1,000,000 times.
        new(
            "offer-below-zero",
            "PlayerGiftNumData",
            "buyNum",
            rows => rows.Add(new JObject { ["giftID"] = 2400001, ["buyNum"] = -1_000_000 }),
            () => Rows<PlayerGiftNumData>().Exists(offer => offer.buyNum < 0) ? "an offer bought below 0 times" : null
        ),
        // A chest slot in a state that no chest is in.
        new(
            "chest-state",
            "MainChestData",
            "ChestState",
            rows => First(rows).Merge(new JObject { ["ChestState"] = 77 }),
            () => Rows<MainChestData>().Exists(chest => chest.ChestState == 77) ? "a chest in a state of 77" : null
        ),
    ];

    /// <summary>The names of the edits, as the probes are named.</summary>
    public static IEnumerable<string> Crafts => All.Select(craft => craft.Name);

    public static Craft Named(string name) =>
        All.FirstOrDefault(craft => craft.Name == name)
        ?? throw new ArgumentException($"No craft is called {name}.", nameof(name));

    public static string Of(string copy, string craft) => Of(copy, Named(craft));

    public static string Of(string copy, Craft craft)
    {
        var sections = CloudSaveText.Split(copy).Select(section => (JObject)DataJson.Parse(section)!).ToList();
        var section = sections.Find(section => section[craft.Table] is not null);
        if (section is null)
            sections.Add(section = new JObject { [craft.Table] = new JArray() });
        craft.Edit((JArray)section[craft.Table]!);
        return string.Join(CloudSaveText.Separator, sections.Select(section => section.ToString(Formatting.None)));
    }

    /// <summary>What a save that took in any of the edits holds; null when it holds none of them.</summary>
    public static string? Taken() => All.Select(craft => craft.Taken()).FirstOrDefault(taken => taken != null);

    private static Craft Profile<T>(
        string name,
        string column,
        T value,
        Func<PlayerData, bool> holds,
        JObject? beside = null
    ) =>
        new(
            name,
            "PlayerData",
            column,
            rows =>
            {
                var edit = beside ?? [];
                edit[column] = JToken.FromObject(value!);
                if (value is DateTime end)
                    edit[column] = end.ToString("yyyy-MM-dd HH:mm:ss'Z'", Util.Culture);
                First(rows).Merge(edit);
            },
            () =>
                Rows<PlayerData>().Find(profile => holds(profile)) is { } profile
                    ? $"a {column} of {TableMap.Of<PlayerData>().Find(column)!.Get(profile)}"
                    : null
        );

    private static JObject PassPeriod(long score, bool bought, int highReward = 0)
    {
        var now = TimeUtil.GetUtcTimeNow();
        return new JObject
        {
            ["startTime"] = now.AddDays(-30).ToString("yyyy-MM-dd HH:mm:ss'Z'", Util.Culture),
            ["endTime"] = now.AddDays(-1).ToString("yyyy-MM-dd HH:mm:ss'Z'", Util.Culture),
            ["score"] = score,
            ["bought"] = bought,
            ["highReward"] = highReward,
        };
    }

    private static JObject First(JArray rows) => (JObject)rows[0];

    private static int FirstSeal => DataMgr.Instance.GetSqlService<Seal>().tableList[0].ID;

    private static int LowestPassReward =>
        DataMgr
            .Instance.GetSqlService<CheckPassRewardData>()
            .tableList.Select(step => step.CheckPassScore)
            .Where(score => score > 0)
            .Min();

    private static List<T> Rows<T>()
        where T : SqlData, new() => DataMgr.Instance.GetSqlService<T>().tableList;
}
