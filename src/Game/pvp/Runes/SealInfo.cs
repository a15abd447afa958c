using System.Globalization;
using FrameWork.Data;

namespace FrameWork;

/// <summary>
/// One rune as the game holds it: its table row's numbers, and how many copies the player owns. A record that the
/// inventory made writes every change to the save; a free-standing one (a bot's rune) only counts.
/// </summary>
public partial class SealInfo : IGoodObject
{
    public Seal? Data;
    public int ID;
    public string name { get; set; } = "";
    public string describe { get; set; } = "";
    public ShapeType shapeType;
    public int attributeType;
    public int quality;
    public int levelUpNumber;
    public int price;
    public string attributeValue = "";
    public string des_Attrributes = "";
    public string icon { get; set; } = "";

    /// <summary>The effect numbers: most effects read the first, a few the second or the last.</summary>
    public float[] attrributes = [];
    public string[] des_AttrributesArray = [];
    public int grade;
    public int upgradeConsumption;
    public int level;
    public bool _isLock;
    public bool Equiped;
    public int ownedNum;
    public string battleSeal = "";
    public int nextLevel;

    /// <summary>The inventory that keeps this record, or null for a copy that belongs to nobody's save.</summary>
    public SealSystem? system { get; private set; }

    public SealInfo() { }

    public SealInfo(Seal data, SealSystem? system = null)
    {
        Data = data;
        ID = data.ID;
        name = data.name;
        describe = data.describe;
        shapeType = (ShapeType)data.shapeType;
        attributeType = data.attributeType;
        quality = data.quality;
        levelUpNumber = data.levelUpNumber;
        price = data.cast;
        attributeValue = data.attributeValue;
        des_Attrributes = data.des_attrributes;
        icon = data.icon;
        attrributes = ParseNumbers(data.attributeValue, data.ID);
        des_AttrributesArray = data.des_attrributes.Split('_');
        grade = data.grade;
        upgradeConsumption = data.upgradeConsumption;
        level = data.level;
        _isLock = data.isLock;
        battleSeal = data.battleSeal;
        nextLevel = data.nextLevel;
        this.system = system;
    }

    /// <summary>Locked until the server unlocks the rune's family.</summary>
    public bool isLock => _isLock && !CheckServerUnlock();

    public bool IsDazzle => quality == (int)SealQuality.dazzle;

    /// <summary>The rune's numbers from their '_'-separated text; a number that does not read names the rune.</summary>
    public static float[] ParseNumbers(string text, int id)
    {
        if (string.IsNullOrWhiteSpace(text))
            return [];
        var parts = text.Split('_');
        var numbers = new float[parts.Length];
        for (var i = 0; i < parts.Length; i++)
            if (!float.TryParse(parts[i], NumberStyles.Float, CultureInfo.InvariantCulture, out numbers[i]))
                throw new FormatException($"Rune {id} has a number that does not read: \"{parts[i]}\".");
        return numbers;
    }

    public SealInfo SetPlayerInfo(PlayerSeal row, SealSystem owner)
    {
        ownedNum = row.SealNum;
        Equiped = row.Equiped;
        if (Equiped)
            owner.Equip(this, false);
        return this;
    }

    public SealInfo Equip()
    {
        system?.Equip(this, true);
        return this;
    }

    public SealInfo UnEquip()
    {
        system?.UnEquip(this, true);
        return this;
    }

    public bool IsOwned() => ownedNum > 0;

    public bool CheckServerUnlock()
    {
        foreach (var (shape, attribute) in PVPServer.Instance.SealList)
            if (shape == (int)shapeType && attribute == attributeType)
                return true;
        return false;
    }

    /// <summary>Whether the rune's cell still wants its new-rune red point: the player has not opened it yet.</summary>
    public static bool CheckNewPoint(int ID)
    {
        var opened = LocalFileMgr.GetString(ConstKey.SealItemRedPoing);
        return string.IsNullOrEmpty(opened) || !opened.Contains(ID.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The type sort's order reversed: shape descending, then quality ascending, then id ascending.</summary>
    public int CompareTypeTo(SealInfo other)
    {
        if (shapeType != other.shapeType)
            return shapeType > other.shapeType ? -1 : 1;
        if (quality != other.quality)
            return quality < other.quality ? -1 : 1;
        return ID.CompareTo(other.ID);
    }

    /// <summary>The level sort's order reversed: quality ascending, then shape descending, then id ascending.</summary>
    public int CompareLevelTo(SealInfo other)
    {
        if (quality != other.quality)
            return quality < other.quality ? -1 : 1;
        if (shapeType != other.shapeType)
            return shapeType > other.shapeType ? -1 : 1;
        return ID.CompareTo(other.ID);
    }
}
