using System.Globalization;
using FrameWork.Data;

namespace FrameWork;

/// <summary>One rune as the game holds it: its table row's numbers, and how many copies the player owns.</summary>
public class SealInfo : IGoodObject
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

    public SealInfo() { }

    public SealInfo(Seal data)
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
    }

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

    /// <summary>Grants <paramref name="count"/> copies; a count below 1 grants nothing.</summary>
    public virtual void GetObjDirect(long count)
    {
        if (count < 1)
            return;
        ownedNum = ownedNum < 0 ? (int)Math.Min(count, int.MaxValue) : (int)Math.Min(ownedNum + count, int.MaxValue);
    }
}
