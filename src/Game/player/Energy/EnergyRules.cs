/*
 * Gathers the settings of one energy kind from rows of the Constant table. Of builds a fresh
 * record at each call, and EnergyValue keeps the one it is made with, while Constants and
 * FreeRefills look their row up at every read. What a kind leaves unset stays null or zero, which
 * EnergyValue takes as no column, no report, no bonus or no discount.
 */
namespace FrameWork;

/// <summary>All that differs between the three energies: their columns and their tuning.</summary>
internal sealed record EnergyRules
{
    /// <summary>
    /// Ids of rows in the Constant table; a changed id reads another row's tuning.
    /// </summary>
    private const int General = 1;
    private const int SeasonPass = 4;
    private const int ArenaPremium = 19;
    private const int CoopPremium = 22;

    public static Constant Constants => Row(General);

    /// <summary>Arena refills that a premium player gets for nothing each day.</summary>
    public static int FreeRefills => Util.ToInt(Row(ArenaPremium).value3);

    public string? PointsColumn { get; private init; }
    public string? TimeColumn { get; private init; }
    /// <summary>
    /// Null keeps this energy out of the analytics, as for co-op.
    /// </summary>
    public string? ReportName { get; private init; }

    /// <summary>For a save from before the energy existed.</summary>
    public int StartingPoints { get; private init; }
    /// <summary>
    /// Before discounts. At 0 EnergyValue adds no points over time, which also spares it a division
    /// by zero.
    /// </summary>
    public int SecondsPerPoint { get; private init; }
    public int Maximum { get; private init; }
    public int PremiumExtra { get; private init; }
    /// <summary>
    /// A share of the period, not a percentage: 0.25 turns 600 seconds into 450. It goes before the
    /// pass's discount, and the two are not added up.
    /// </summary>
    public float PremiumDiscount { get; private init; }
    public float PassDiscount { get; private init; }

    /// <summary>
    /// Story energy takes no premium values, because EnergyValue works out its extra points from
    /// VIP and its discount from talents.
    /// </summary>
    public static EnergyRules Of(energyType kind) =>
        kind switch
        {
            energyType.pve => new()
            {
                PointsColumn = nameof(PlayerData.energyValue),
                TimeColumn = nameof(PlayerData.energyTime),
                ReportName = "normal",
                SecondsPerPoint = Util.ToInt(Constants.value1),
                Maximum = Util.ToInt(Constants.value2),
            },
            energyType.pvp => WithPremium(ArenaPremium) with
            {
                PointsColumn = nameof(PlayerData.pvpEnergyValue),
                TimeColumn = nameof(PlayerData.pvpEnergyTime),
                ReportName = "PVP",
                StartingPoints = 6,
                SecondsPerPoint = Util.ToInt(Constants.value5),
                Maximum = Util.ToInt(Constants.value6),
                PassDiscount = Util.ToFloat(Row(SeasonPass).value6),
            },
            energyType.gve => WithPremium(CoopPremium) with
            {
                PointsColumn = nameof(PlayerData.gveEnergyValue),
                TimeColumn = nameof(PlayerData.gveEnergyTime),
                StartingPoints = 10,
                SecondsPerPoint = Util.ToInt(Constants.value7),
                Maximum = Util.ToInt(Constants.value8),
            },
            _ => Unknown(),
        };

    private static Constant Row(int id) => DataMgr.Instance.GetSqlService<Constant>().Get(id);

    /// <summary>
    /// Fills in only the premium values; the with expressions above copy them and add the rest.
    /// </summary>
    private static EnergyRules WithPremium(int id) =>
        new() { PremiumExtra = Util.ToInt(Row(id).value1), PremiumDiscount = Util.ToFloat(Row(id).value2) };

    /// <summary>
    /// Logs and returns empty rules instead of throwing. With a maximum and a period of 0 nothing
    /// recovers, and with null columns nothing is saved.
    /// </summary>
    private static EnergyRules Unknown()
    {
        GameDebug.LogError("体力类型错误");
        return new();
    }
}
