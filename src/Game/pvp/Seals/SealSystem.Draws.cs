using FrameWork.Data;

namespace FrameWork;

// Random runes: chests, reward texts and the runes that arena bots wear.
public sealed partial class SealSystem
{
    private const int WeightScale = 100000;
    private const int RollRange = 99999;
    private const int DazzleLevelOffset = 6;
    private const int Qualities = 6;

    private static readonly ShapeType[] Shapes = [ShapeType.First, ShapeType.Second, ShapeType.Third, ShapeType.Four];

    /// <summary>
    /// Opens a chest: its count of runes by its quality chances, at least one of its floor quality, granted when
    /// asked. A paid chest always gives its runes: chances that fall short of 1 are taken as shares of their sum, for
    /// otherwise a roll past them would leave the chest empty, and chances that sum to 1 fall short of it by a little
    /// once each is cut to a whole number of the scale.
    /// </summary>
    public List<SealInfo> GetChestSeals(ChestData data, bool GetObjDirect)
    {
        var thresholds = Thresholds(data);
        var shapes = ParseShapes(data.poolType);
        var drawn = new List<SealInfo>();
        for (var i = 0; i < data.num; i++)
        {
            var quality = QualityOf(RollFor(thresholds), thresholds, data.floors);
            if (GetRandomSealformQuality(quality, shapes) is { } rune)
                drawn.Add(rune);
        }
        Guarantee(drawn, data.floors, shapes);
        if (GetObjDirect)
        {
            EventCenter.Dispatch(ConstKey.Event_OpenChest, data.chestLevel);
            foreach (var rune in drawn)
                rune.GetObjDirect(false, false);
        }
        EventCenter.Dispatch(ConstKey.Event_SealEquip);
        return drawn;
    }

    /// <summary>The cumulative thresholds of the six qualities, white first, out of 100000.</summary>
    public static int[] Thresholds(ChestData data)
    {
        float[] weights = [data.white, data.green, data.blue, data.purple, data.orange, data.red];
        var thresholds = new int[Qualities];
        var sum = 0;
        for (var i = 0; i < Qualities; i++)
            thresholds[i] = sum += (int)(weights[i] * WeightScale);
        return thresholds;
    }

    /// <summary>A roll within the chances that the chest has: 0 to 99998, or below their sum when that is less.</summary>
    public static int RollFor(int[] thresholds) => Rng.Range(0, Math.Clamp(thresholds[^1], 1, RollRange));

    /// <summary>The quality whose band holds the roll; a chest without chances gives its floor.</summary>
    public static int QualityOf(int roll, int[] thresholds, int floors)
    {
        for (var i = 0; i < thresholds.Length; i++)
            if (roll < thresholds[i])
                return i + 1;
        return Math.Max((int)SealQuality.white, floors);
    }

    // When no rune reaches the floor, the last one drawn gives way to one that does.
    private void Guarantee(List<SealInfo> drawn, int floors, List<ShapeType> shapes)
    {
        if (floors <= 0 || drawn.Exists(rune => rune.quality >= floors))
            return;
        if (GetRandomSealformQuality(floors, shapes) is not { } floor)
            return;
        if (drawn.Count == 0)
            drawn.Add(floor);
        else
            drawn[^1] = floor;
    }

    /// <summary>Grants one copy of each rune that the '|'-separated ids name.</summary>
    public List<SealInfo> GetChestSeals(string text)
    {
        var granted = new List<SealInfo>();
        foreach (var part in text.Split('|', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            if (GetSealInfo(Util.ToInt(part)) is not { } rune)
            {
                GameDebug.LogError("A reward names a rune that the table lacks: " + part);
                continue;
            }
            granted.Add(rune.GetObjDirect(false, false));
        }
        return granted;
    }

    /// <summary>Grants the copies that an "id_count" text names.</summary>
    public List<SealInfo> GetChestSealsSpecifiedQuantity(string text)
    {
        var parts = text.Split('_');
        if (parts.Length < 2 || GetSealInfo(Util.ToInt(parts[0])) is not { } rune)
        {
            GameDebug.LogError("A reward of runes does not read: " + text);
            return [];
        }
        return [rune.GetObjDirectSpecifiedQuantity(Util.ToInt(parts[1]))];
    }

    /// <summary>An unlocked rune of exactly that quality in one of the shapes, or null when the table has none.</summary>
    public SealInfo? GetRandomSealformQuality(int quality, List<ShapeType> shapes)
    {
        var candidates = AllSeals.FindAll(rune =>
            rune.quality == quality && shapes.Contains(rune.shapeType) && !rune.isLock
        );
        if (candidates.Count == 0)
        {
            GameDebug.LogError($"No unlocked rune of quality {quality} in the chest's shapes.");
            return null;
        }
        return Rng.Pick(candidates);
    }

    /// <summary>The rune chest that the daily special shop offers.</summary>
    public ChestData? GetSpecialSeal()
    {
        var offered = DataMgr.Instance.GetSqlService<ChestData>().tableList.FindAll(chest => chest.isOffer);
        return offered.Count == 0 ? null : Rng.Pick(offered);
    }

    public static int GetLevel(string levelMatch) => GetLevel(levelMatch, Rng.Value);

    /// <summary>The level whose pair (lower, upper) holds <paramref name="roll"/>; 0 when none does.</summary>
    public static int GetLevel(string levelMatch, float roll)
    {
        var numbers = levelMatch.Split('_', StringSplitOptions.RemoveEmptyEntries);
        for (var pair = 0; pair + 1 < numbers.Length; pair += 2)
            if (Util.ToFloat(numbers[pair]) <= roll && roll < Util.ToFloat(numbers[pair + 1]))
                return pair / 2 + 1;
        GameDebug.Log("刻印没有随机到正确的等级，请检查数据库是否正确");
        return 0;
    }

    public static int GetAttribute(ShapeType shapeType, CustomEquementData ced) =>
        shapeType switch
        {
            ShapeType.Second => ced.shapeType2,
            ShapeType.Third => ced.shapeType3,
            ShapeType.Four => ced.shapeType4,
            _ => ced.shapeType1,
        };

    /// <summary>
    /// A bot's runes, one a shape at most: the loadout's family in each shape, at a rolled level (above 6 a dazzling
    /// rune of that level less 6). Each is a fresh record, never one of the player's.
    /// </summary>
    public List<SealInfo> GetSuitSeal(CustomEquementData ced, string levelMatch, int sealLevelReduce) =>
        GetSuitSeal(ced, _ => GetLevel(levelMatch), sealLevelReduce);

    public List<SealInfo> GetSuitSeal(CustomEquementData ced, Func<ShapeType, int> rollLevel, int sealLevelReduce)
    {
        var runes = new List<SealInfo>();
        foreach (var shape in Shapes)
        {
            var level = rollLevel(shape);
            if (shape == ShapeType.Four)
                level -= sealLevelReduce;
            var attribute = GetAttribute(shape, ced);
            var found =
                level > DazzleLevelOffset
                    ? AllSeals.Find(rune =>
                        rune.shapeType == shape
                        && rune.attributeType == attribute
                        && rune.level == level - DazzleLevelOffset
                    )
                    : AllSeals.Find(rune =>
                        rune.shapeType == shape && rune.attributeType == attribute && rune.quality == level
                    );
            if (found?.Data is { } row)
                runes.Add(new SealInfo(row));
        }
        return runes;
    }

    /// <summary>One random rune a shape at a rolled quality.</summary>
    public List<SealInfo> GetRandomSeal(string levelMatch)
    {
        var runes = new List<SealInfo>();
        foreach (var shape in Shapes)
        {
            var level = GetLevel(levelMatch);
            var candidates = AllSeals.FindAll(rune => rune.shapeType == shape && rune.quality == level);
            if (candidates.Count > 0 && Rng.Pick(candidates).Data is { } row)
                runes.Add(new SealInfo(row));
        }
        return runes;
    }

    private static List<ShapeType> ParseShapes(string poolType)
    {
        var shapes = new List<ShapeType>();
        foreach (var part in poolType.Split('_', StringSplitOptions.RemoveEmptyEntries))
            shapes.Add((ShapeType)Util.ToInt(part));
        return shapes;
    }
}
