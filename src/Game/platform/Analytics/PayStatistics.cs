/*
 * Keeps the player's lifetime totals in the first PlayerData row and a few strings in memory for
 * the running game. The update methods go through Write, which updates one column by name; Count
 * and CountNth read the current number first and store it plus one. The getters read the row on
 * each call, so they show the latest write. The PlayerData table must hold a row before any of the
 * totals is used.
 */
namespace SDK;

/// <summary>Counts purchases, spending and progress in the profile's row, so that they travel with the cloud copy.</summary>
public static class PayStatistics
{
    /// <summary>
    /// Held in the game's runtime and not in the row, so this is null until something sets it in
    /// the running game.
    /// </summary>
    public static string? Country
    {
        get => Own.Country;
        set => Own.Country = value;
    }
    public static string? Location
    {
        get => Own.Location;
        set => Own.Location = value;
    }
    public static string? Price
    {
        get => Own.Price;
        set => Own.Price = value;
    }
    /// <summary>
    /// Reads "0" until the running game has its first win, whatever WinTotal in the row says.
    /// </summary>
    public static string LastWinStage
    {
        get => Own.LastWinStage;
        set => Own.LastWinStage = value;
    }
    public static string LastLoseStage
    {
        get => Own.LastLoseStage;
        set => Own.LastLoseStage = value;
    }

    public static int OrderTotal => Row.OrderTotal;
    public static int ADSCount => Row.adsAllNum;
    public static string PlayerLv => $"{Row.level}";
    public static string Cash => $"{Row.gold}";
    public static string Gem => $"{Row.diamond}";
    public static string PVPGlod => $"{Row.PVPGold}";
    public static string CashConsume => $"{Row.CashConsume}";
    public static string GemConsume => $"{Row.GemConsume}";
    public static string PVPGlodConsume => $"{Row.PVPGlodConsume}";
    public static string RemainDays => $"{Row.totalLoginDay}";
    public static string WinTotal => $"{Row.WinTotal}";
    public static string LoseTotal => $"{Row.LoseTotal}";
    public static string RewardModeNum => $"{Row.RewardModeNum}";

    /// <summary>The last story mission of the nearest chapter. Reading it also saves it.</summary>
    public static string MaxStage
    {
        get
        {
            // Needs a Main entry in the chapter with at least one mission; the index from the end
            // throws on an empty list.
            var stage = ChapterController
                .Instance.GetNearestChapter()
                .modeList[ModeType.Main]
                .missionList[^1]
                .missionID;
            UpdateMaxStage(stage);
            return $"{stage}";
        }
    }

    private static SqlService<PlayerData> Table => DataMgr.Instance.GetSqlService<PlayerData>();
    /// <summary>
    /// Looked up anew on each use, so a read after a write sees the row as it is then.
    /// </summary>
    private static PlayerData Row => Table.tableList[0];

    public static void UpdateOrderTotal() => Count(nameof(PlayerData.OrderTotal));

    /// <param name="price">Whole dollars, rounded up.</param>
    public static void UpdateBuyPrice(int price)
    {
        // The mark is kept per player in the preferences, so the "payuser" property is sent at the
        // first purchase only.
        var payingKey = Player.player.UID + "payuser";
        if (Preferences.GetString(payingKey) != "true")
        {
            Preferences.SetString(payingKey, "true");
            Preferences.Save();
            AnalyticsSDKManager.UserSet("payuser", true);
        }
        // Two separate totals: this one is kept in the preferences under the player's UID, the
        // next in the profile's row.
        AnalyticsSDKManager.UserAddSet("total_revenue", price);
        Write(nameof(PlayerData.buyPrice), Row.buyPrice + price);
    }

    public static void UpdateCashConsume(long value) => Write(nameof(PlayerData.CashConsume), Row.CashConsume + value);

    public static void UpdateGemConsume(long value) => Write(nameof(PlayerData.GemConsume), Row.GemConsume + value);

    public static void UpdatePVPConsume(long value) =>
        Write(nameof(PlayerData.PVPGlodConsume), Row.PVPGlodConsume + value);

    /// <summary>Keeps the best place; -1 is no place.</summary>
    public static void UpdatePvPRank(int rank)
    {
        // A lower number is better and a stored 0 means no place yet. With 12 stored, 5 replaces
        // it and 20 is ignored. Without the first test, -1 would beat every real place.
        if (rank != -1 && (Row.pvpMaxRank == 0 || rank < Row.pvpMaxRank))
            Write(nameof(PlayerData.pvpMaxRank), rank);
    }

    public static void UpdateGVERank(int rank)
    {
        // A stored 0 counts as no rank yet, so the first rank is taken whatever it is.
        if (Row.gveMaxRank == 0 || rank < Row.gveMaxRank)
            Write(nameof(PlayerData.gveMaxRank), rank);
    }

    public static void UpdateWinTotal(int levelID)
    {
        LastWinStage = $"{levelID}";
        Count(nameof(PlayerData.WinTotal));
    }

    public static void UpdateLoseTotal(int levelID)
    {
        LastLoseStage = $"{levelID}";
        Count(nameof(PlayerData.LoseTotal));
    }

    public static void UpdateRewardModeNum() => Count(nameof(PlayerData.RewardModeNum));

    public static void UpdateADSCount() => Count(nameof(PlayerData.adsAllNum));

    public static void UpdateCDKCount() => Count(nameof(PlayerData.cdkNum));

    /// <summary>Stamps the first sign-in, and the profile's copy of it, which start-up reads for its report.</summary>
    public static void UpdateFirstLoginTime()
    {
        // Each call overwrites the stamp, so the caller decides which sign-in is the first.
        var now = Time.LocalNow;
        Write(nameof(PlayerData.FirstLoginTime), now);
        // Read back from the row instead of reusing the local value, so that the profile matches
        // what the row holds.
        if (Player.player is { } profile)
            profile.firstLoginTime = (DateTime)Table.Table.Find(nameof(PlayerData.FirstLoginTime))!.Get(Row)!;
    }

    /// <summary>
    /// Modes count from 1: mode 1 raises GveDif1 and mode 5 raises GveDif5, while 0 or 6 changes
    /// nothing.
    /// </summary>
    public static void UpdateGveDif() =>
        CountNth(
            Row.currentSelectGVEMode,
            nameof(PlayerData.GveDif1),
            nameof(PlayerData.GveDif2),
            nameof(PlayerData.GveDif3),
            nameof(PlayerData.GveDif4),
            nameof(PlayerData.GveDif5)
        );

    public static void UpdateGveReward(int gveid) => Write(nameof(PlayerData.GVERewardID), gveid);

    public static void UpdateSeal(int type) =>
        CountNth(type, nameof(PlayerData.sealCount1), nameof(PlayerData.sealCount2), nameof(PlayerData.sealCount3));

    /// <summary>
    /// Chests 1 to 3 each have a column; any other ID is ignored.
    /// </summary>
    public static void UpdateMagickaNum(int chestID) =>
        CountNth(
            chestID,
            nameof(PlayerData.magickaCount1),
            nameof(PlayerData.magickaCount2),
            nameof(PlayerData.magickaCount3)
        );

    public static void UpdateSealQualityNum(string str) => Write(nameof(PlayerData.sealQualityNum), str);

    public static void UpdateMaxDamageWeapon(WeaponInfo? weapon)
    {
        // A missing weapon is only logged, and the stored record stays.
        if (weapon is null)
            GameDebug.LogError("武器传过来是空的");
        else if (weapon.weaponID != Row.maxWeaponDamageID)
        {
            // The cast drops any fraction of the damage. Both columns are written together so that
            // the damage belongs to the stored ID.
            Write(nameof(PlayerData.maxWeaponDamage), (int)weapon.damage);
            Write(nameof(PlayerData.maxWeaponDamageID), weapon.weaponID);
        }
    }

    public static void UpdateMaxStage(int stage)
    {
        // MaxStage calls this on every read, so the test spares a write when nothing has changed.
        if (stage != Row.MaxStage)
            Write(nameof(PlayerData.MaxStage), stage);
    }

    private static void Write(string column, object value) => Table.Update(null, column, value);

    /// <summary>
    /// The cast unboxes, so the column must be an int; one of type long would throw. The name must
    /// be an existing column.
    /// </summary>
    private static void Count(string column) => Write(column, (int)Table.Table.Find(column)!.Get(Row)! + 1);

    private static void CountNth(int n, params string[] columns)
    {
        // Turns the number from 1 into an index from 0; an index outside the list gives null and
        // nothing is counted. The order of the names therefore decides which column is raised.
        if (columns.ElementAtOrDefault(n - 1) is { } column)
            Count(column);
    }

    private static Kept Own => Runtime.Get<Kept>();

    // What this type keeps for its game, held by the game's runtime so that two games never share it.
    private sealed class Kept
    {
        public string? Country;
        public string? Location;
        public string? Price;
        public string LastWinStage = "0";
        public string LastLoseStage = "0";
    }
}
