using System.Globalization;
using FrameWork.Data;

namespace FrameWork;

/// <summary>
/// One owned spell card: a kind at a level, with its copies, experience, slot and, for a time-limited kind, when the
/// equipped copy runs out. Every change is written to its saved row at once. The same class also serves as a record
/// that stands alone: a display copy for the reveal window, and the cards of matched team-mates.
/// </summary>
public sealed partial class PlayerMagicka : ScrollViewPool_Info
{
    public const string ValueColour = "<color=#FDB235>";
    public const string GainColour = "<color=#3DFE6F>";
    public const string ColourEnd = "</color>";
    public const string TimeLimitEndKey = "Event_GVE_TimeLimitMagickaEnd";

    /// <summary>A card loaded from its saved row; a running copy resumes its countdown.</summary>
    public PlayerMagicka(PlayerMagickaData data, MagickaSystem magickaSystem)
    {
        level = data.level;
        ownedNum = data.ownedNum;
        exp = data.exp;
        timeEndLimit = data.timeEndLimit;
        equipCellType = (MagickaEquipEnum)data.equipCellType;
        var found = magickaSystem.GetMagickaInfo(data.MagickaID);
        if (found is null)
            Log.Warning("空" + data.MagickaID);
        info = found!;
        CheckRefreshTime();
    }

    /// <summary>
    /// A new card with one copy. Saved, it gets its own row and joins the owned lists, unless a card of this kind and
    /// level is owned already, in which case nothing is set or saved.
    /// </summary>
    public PlayerMagicka(MagickaInfo info, int level, bool save)
    {
        var system = save ? CultivateSystem.Instance.magickaSystem : null;
        if (system?.PlayerOwnedList.Exists(card => card.info?.ID == info.ID && card.level == level) == true)
        {
            this.info = null!;
            return;
        }
        this.info = info;
        this.level = level;
        ownedNum = 1;
        if (system is null)
            return;
        Rows.Insert(
            new PlayerMagickaData
            {
                MagickaID = info.ID,
                level = level,
                ownedNum = ownedNum,
                exp = exp,
                timeEndLimit = timeEndLimit,
                equipCellType = (int)equipCellType,
            }
        );
        system.CheckPlayerMagickaInBagAndOwned(this);
    }

    // A display copy for the reveal window.
    private PlayerMagicka(PlayerMagicka data, int level)
    {
        ownedNum = data.ownedNum;
        exp = data.exp;
        timeEndLimit = data.timeEndLimit;
        equipCellType = data.equipCellType;
        getState = data.getState;
        this.level = level;
        info = CultivateSystem.Instance.magickaSystem.GetMagickaInfo(data.info.ID) ?? data.info;
    }

    public GetMagickaState getState { get; set; }

    /// <summary>The kind; empty only for a saved row whose kind the catalogue no longer has.</summary>
    public MagickaInfo info { get; }
    public int level { get; set; }
    public int ownedNum { get; set; }
    public DateTime timeEndLimit { get; set; }
    public MagickaEquipEnum equipCellType { get; set; }
    public int exp { get; set; }

    /// <summary>Raised once a second while an equipped time-limited copy runs.</summary>
    public Action? OnUpdateTime;

    private float tempTime;
    private bool isCounting;

    public PlayerMagicka CloneFromChest(int level) => new(this, level);

    public int ID => info.ID;
    public int bagNum => ownedNum - (isEquiped ? 1 : 0);
    public bool isEquiped => equipCellType != MagickaEquipEnum.none;
    public bool TimeLimit => info.timeColorType;
    public bool isMaxLevel => level >= info.maxLevel;

    /// <summary>Experience the next level needs; -1 when the level has no row.</summary>
    public int LevelUpUseExp => UpRow(level) is { } up ? up.GetPropertyToInt(info.expUPType) * info.expUPPower : -1;

    /// <summary>Gold price of the next level; -1 when the level has no row.</summary>
    public long LevelUpUsePrice =>
        UpRow(level) is { } up ? (long)(up.GetPropertyToLong(info.costType) * info.costPower) : -1;

    /// <summary>Minutes an equipped copy lasts.</summary>
    public float EquipTimeProperty => UpRow(level) is { } up ? up.GetProperty(info.timeType) * info.timePower : 0;

    public float property1 => ValueAt(level, 1);
    public float property2 => ValueAt(level, 2);
    public float property3 => ValueAt(level, 3);
    public float property4 => ValueAt(level, 4);
    public float property1Up => ValueAt(level + 1, 1);
    public float property2Up => ValueAt(level + 1, 2);
    public float property3Up => ValueAt(level + 1, 3);
    public float property4Up => ValueAt(level + 1, 4);

    /// <summary>Index of the chapter that must be reached before the next level.</summary>
    public int ChapterLimit => UpRow(level) is { } up ? up.GetPropertyToInt(info.limitedChapter) : 0;

    public bool CanUPWithChapter => ChapterController.Instance.GetNearestChapter().index >= ChapterLimit;

    public bool CanUPLevel => exp >= LevelUpUseExp && level < info.maxLevel && CanUPWithChapter;

    public string Describe => CanUPLevel ? GetDescribeNextLevel() : GetDescribe();

    public string DescribeSelf => GetDescribe();

    /// <summary>Value <paramref name="n"/> (1 to 4) at the card's level.</summary>
    public float Property(int n) => ValueAt(level, n);

    /// <summary>The product worked in decimals, so that a factor such as 0.1 multiplies without float noise.</summary>
    public static float Multiplication(float a, float b) => RoleSuitInfo.Multiplication(a, b);

    /// <summary>The first level row whose level is <paramref name="level"/>, or none.</summary>
    public static MagickaUpData? UpRow(int level) =>
        DataMgr.Instance.GetSqlService<MagickaUpData>().Where(row => row.level == level);

    private float ValueAt(int at, int n)
    {
        var (type, power, _, _) = info.Value(n);
        return type > 0 && UpRow(at) is { } up ? Multiplication(up.GetProperty(type), power) : 0;
    }

    private static SqlService<PlayerMagickaData> Rows => DataMgr.Instance.GetSqlService<PlayerMagickaData>();

    private static MagickaSystem System => CultivateSystem.Instance.magickaSystem;

    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"card {info?.ID} level {level} x{ownedNum} slot {equipCellType}");
}
