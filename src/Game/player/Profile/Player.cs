/*
 * Builds the player's profile from one saved row and keeps it in memory while the game runs. At
 * start-up the static initialiser makes the player from the table's first row, completes that row
 * as one group of saves, then hooks up level rewards and other systems, and last starts the three
 * energies. Later changes go through three helpers: Set changes the property and the saved row,
 * Hold only the property, Write only the row. Changes that other systems must notice also raise an
 * event or a callback.
 */
namespace FrameWork;

/// <summary>The player's profile: currencies, energies, levels and every counter that the features keep.</summary>
public sealed partial class Player(PlayerData row) : SavedProfile<PlayerData>(row), ISeason
{
    private const string NamePrefix = "Ruzava";
    private const int NameDigits = 8;

    /// <summary>Names that nobody chose, which are replaced by a generated one.</summary>
    private static readonly string[] PlaceholderNames = ["", "Player", "Sorvu42445545"];

    /// <summary>The game's player, set during start-up and never replaced.</summary>
    public static Player player
    {
        // Reads null until a player has been assigned, although the type does not say so.
        get => Runtime.Get<Kept>().Value!;
        set => Runtime.Get<Kept>().Value = value;
    }

    public Action? replaceHeadImageCallback;
    public Action? changeNameCallback;

    public Diamond diamond { get; } = new(row.diamond);
    public Vip vip { get; } = new();
    public Gold gold { get; } = new(row.gold);
    public PVPGold pvpGold { get; } = new(row.PVPGold);
    public Level level { get; } = new(row.level, row.Exp);
    public PVPExpLevel PVPLevel { get; } = new(row.PVPLevel, row.PVPExp);
    public PlayerSkill skill { get; } = new();
    public PlayerTalent talent { get; } = new();
    public SkillPoint skillPoint { get; } = new(row.skillPoint);
    public CurrencyIntegral CurrencyIntegral { get; set; } = new();
    public ThanksGivingIntegral ThanksgivingDayIntegral { get; set; } =
        new(row.ThanksgivingDayIntegral, row.ThanksgivingDayIntegralCost);
    public Pumpkin pumpkin { get; set; } = new(row.PumpkinNum, row.PumpkinNumCost);
    public EnergyValue energyValue { get; } = new(row.energyValue, row.energyTime, energyType.pve);
    public EnergyValue pvpEnergyValue { get; } = new(row.pvpEnergyValue, row.pvpEnergyTime, energyType.pvp);
    public EnergyValue gveEnergyValue { get; } = new(row.gveEnergyValue, row.gveEnergyTime, energyType.gve);

    /// <summary>
    /// A null column becomes an empty text here, which the checks in CompleteRow rely on: a row
    /// without a name or UID is given one there.
    /// </summary>
    public string nickName { get; set; } = row.nickName ?? "";
    public string UID { get; set; } = row.UID ?? "";
    public string HeadImage { get; set; } = row.HeadImage ?? "";

    /// <summary>The owned portraits by id. One that the table no longer has is null.</summary>
    public Dictionary<int, PortraitData?> OwnHead { get; set; } = [];
    /// <summary>
    /// Both model names stay at the enum's default until CompleteRow parses the text that the row
    /// keeps for them.
    /// </summary>
    public UIplayerName PlayerModelName { get; set; }
    public UIplayerName PlayerGVEModelName { get; set; }
    /// <summary>
    /// Starts from the running build, not from the row; SetUserVersion then writes it over the
    /// version saved before.
    /// </summary>
    public int UserVersion { get; set; } = Util.SaveVersion;

    /// <summary>The ticks of the last cloud upload.</summary>
    public string UpDateDataVersion { get; set; } = row.UpDateDataVersion ?? "";
    public bool isNew { get; set; } = row.isNew;
    public DateTime firstLoginTime { get; set; } = row.FirstLoginTime;
    public DateTime LoginTime { get; set; } = row.LoginTime;
    public int LoginDay { get; set; } = row.LoginDay;
    public int totalLoginDay { get; set; } = row.totalLoginDay;

    // The daily sign-in's bookkeeping.
    public DateTime SignTime { get; set; } = row.SignTime;
    public DateTime WeekMonthTime { get; set; } = row.WeekMonthTime;
    public string signDays { get; set; } = row.signDays ?? "";
    public int time { get; set; } = row.time;
    public int SignInID { get; set; } = row.SignInID;

    private static SqlService<PortraitData> Portraits => DataMgr.Instance.GetSqlService<PortraitData>();
    private static SqlService<PlayerHeadsData> OwnedPortraits => DataMgr.Instance.GetSqlService<PlayerHeadsData>();

    public static AsyncLoadProcess Init(AsyncLoadProcess token)
    {
        token.Reset();
        // Needs at least one row in the table, since indexing an empty list throws.
        player = new Player(Table.tableList[0]);
        Together(player.CompleteRow);
        // Comes after CompleteRow, because it hands the UID to the platform and a new save gets
        // its UID only there.
        player.Connect();
        player.energyValue.Init();
        player.pvpEnergyValue.Init();
        player.gveEnergyValue.Init();
        return token.SetComplete();
    }

    /// <summary>
    /// Runs when GamePlay reports that all initialisation is complete, as Connect arranges; the
    /// static overload is the one that creates the player.
    /// </summary>
    public void Init() => SeasonSystem.Instance.AddISeason(this);

    public EnergyValue? EnergyOf(energyType kind) =>
        kind switch
        {
            energyType.pve => energyValue,
            energyType.pvp => pvpEnergyValue,
            energyType.gve => gveEnergyValue,
            _ => null,
        };

    /// <summary>
    /// Gives the prefix followed by eight random digits, 14 characters in all.
    /// </summary>
    public void InitName() =>
        SaveName(NamePrefix + string.Concat(Enumerable.Range(0, NameDigits).Select(_ => Rng.Range(0, 9))));

    /// <summary>With <paramref name="upload"/>, the name changes only once the server has accepted it.</summary>
    public void ChangeName(string name, bool upload)
    {
        if (upload)
            PVPServer.Instance.ModifyNickName(name);
        else
            SaveName(name);
    }

    public void SaveName(string name)
    {
        // Runs before the name is set, so a callback that reads nickName still sees the old one;
        // listeners to the event below see the new one.
        changeNameCallback?.Invoke();
        Set(nameof(nickName), name);
        EventCenter.Dispatch(ConstKey.Event_ChangeName);
    }

    public void UpdateUID() => Set(nameof(UID), Guid.NewGuid().ToString());

    public void SetUserVersion() => Write(nameof(UserVersion), UserVersion);

    public void UpdatePlatform() => Write(nameof(PlayerData.platform), OperatingSystem.IsIOS() ? "IOS" : "Android");

    public void SetUpDateDataVersion(string tick) => Set(nameof(UpDateDataVersion), tick);

    public void SetLoginTime(int loginDay) => SetWithTime(nameof(LoginDay), loginDay, nameof(LoginTime));

    /// <summary>
    /// A total of 0 is saved as 1, and other totals as given. The stamp is the same LoginTime that
    /// SetLoginTime writes.
    /// </summary>
    public void SetTotalLoginTime(int total) =>
        SetWithTime(nameof(totalLoginDay), total == 0 ? 1 : total, nameof(LoginTime));

    public void SetPVPModelName(UIplayerName name) => SetModel(nameof(PlayerModelName), name);

    public void SetGVEModelName(UIplayerName name) => SetModel(nameof(PlayerGVEModelName), name);

    /// <summary>Reads the owned portraits, and adds the free ones to them.</summary>
    public void InitPlayerHead()
    {
        OwnHead = [];
        // TryAdd lets a portrait recorded twice pass, where Add would throw on the second row.
        foreach (var owned in OwnedPortraits.tableList)
            OwnHead.TryAdd(owned.headID, CheckHeadImage(owned.headID));
        // The owned portraits must be in the dictionary by now: GetHeadImage skips those, and
        // would otherwise insert the free ones again at each start.
        var free = Portraits.WhereList(portrait => portrait.isFree);
        foreach (var portrait in free)
            GetHeadImage(portrait.ID);
        // Only a player without a picture gets the first free one; a chosen picture stays.
        if (string.IsNullOrEmpty(HeadImage) && free.Count > 0)
            ReplaceHeadImage(free[0].icon);
    }

    public void ReplaceHeadImage(string headName)
    {
        Set(nameof(HeadImage), headName);
        replaceHeadImageCallback?.Invoke();
        EventCenter.Dispatch(ConstKey.Event_ChangeHead);
    }

    /// <summary>Grants a portrait.</summary>
    public void GetHeadImage(int id)
    {
        // Id 0 and portraits already owned are ignored, so granting twice adds one row.
        if (id == 0 || OwnHead.ContainsKey(id))
            return;
        OwnedPortraits.Insert(new PlayerHeadsData { headID = id });
        OwnHead[id] = CheckHeadImage(id);
        // If the save is rolled back, the inserted row goes but the dictionary would still list
        // the portrait, and the check above would then refuse to grant it again.
        DataMgr.Instance.OnRollback(() => OwnHead.Remove(id));
    }

    public PortraitData? CheckHeadImage(int id) => Portraits.Where(portrait => portrait.ID == id);

    public Dictionary<int, PortraitData?> GetAllHeadImage() => OwnHead;

    private static string Text(string key) => LanguageController.Instance.GetContent(key);

    /// <summary>Fills in what a new or older save lacks, and stamps it with the running build.</summary>
    private void CompleteRow()
    {
        KeepVipEndsInUtc();
        CheckGetSealNum();
        InitPlayerHead();
        // Text that is missing or names no known model falls back to the arena's default, and the
        // result is written back, so the column holds a usable name afterwards.
        SetPVPModelName(
            Enum.TryParse(data.PlayerModelName, out UIplayerName arena) ? arena : UIplayerName.player_UI_PVP
        );
        SetGVEModelName(
            Enum.TryParse(data.PlayerGVEModelName, out UIplayerName coop) ? coop : UIplayerName.player_UI_GVE
        );
        // Only an empty UID is filled, so a player keeps the same one from start to start.
        if (UID == "")
            UpdateUID();
        if (RankPromotion == "")
            UpdateRankPromotion("");
        SetUserVersion();
        UpdatePlatform();
        if (PlaceholderNames.Contains(nickName))
            InitName();
    }

    private void Connect()
    {
        // Connect must run once per player: a second run would add these handlers again and give
        // each level's reward twice.
        level.OnLevelChanged += AddLevelUpReward;
        PVPLevel.OnLevelChanged_energy += AddPVPLevelUpReward;
        GameData.Instance.CurrentSelectGVEMode = data.currentSelectGVEMode;
        Platform.Instance.UserID = UID;
        GamePlay.Instance.OnAllInitComplete += Init;
    }

    private void SetModel(string property, UIplayerName name)
    {
        // The column keeps the enum's name as text while the property keeps the enum itself, so
        // one Set with a single value cannot serve both.
        Write(property, name.ToString());
        Hold(property, name);
    }

    /// <summary>
    /// Saves a day's count with the day it counts for: today, or the later day that the stamp holds when the clock has
    /// been put back, so that going forward again to that day does not take it for a new one.
    /// </summary>
    private void SetDayCount(string property, int value, string timeProperty, DateTime stamp, string? column = null) =>
        Together(() =>
        {
            // The column is named only where it differs from the property, as PVPcheckPass is
            // saved under HaveCheckPass.
            Set(property, value, column);
            // With a stamp on the 5th and the clock put back to the 3rd, the 5th stays; once the
            // clock reads the 6th, the stamp moves to the 6th.
            Set(timeProperty, Time.LocalNow > stamp ? Time.LocalNow : stamp);
        });

    /// <summary>Saves a value together with the local time at which it was set.</summary>
    private void SetWithTime(string property, int value, string timeProperty, string? column = null) =>
        Together(() =>
        {
            Set(property, value, column);
            // Unlike the stamp of SetDayCount, this one follows the clock even when it has been
            // put back.
            Set(timeProperty, Time.LocalNow);
        });

    private sealed class Kept
    {
        public Player? Value;
    }
}
