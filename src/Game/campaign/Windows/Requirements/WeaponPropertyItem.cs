/*
 * Draws one requirement row with an icon, a title, a value and a mark in green, yellow or red.
 * SetValue handles the chapter level and the numeric properties, whose limits it reads from the
 * current mode, and SetWeaponValue handles one allowed weapon type. Both go through Describe for
 * the icon and name and through SetChecked for the mark and the value's colour. The verdict itself
 * arrives ready-made in the ModeResult.
 */
using static FrameWork.CampaignView;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>One thing that the selected mission asks of the weapon, and whether the equipped one has it.</summary>
public sealed class WeaponPropertyItem : Component
{
    public SceneObject WarningObj = null!,
        WarningObjRed = null!,
        CheckObj = null!,
        ORObj = null!;
    public TextLabel ValueText = null!,
        LevelText = null!;
    public TextLabel? TitleText;
    public Image BorderImage = null!;
    public Color Green,
        Yellow,
        Red;
    public List<WeaponLimitProperty> WeaponLimitPropertyList = [];

    public void SetValue(ModeResult entry)
    {
        ORObj.SetActive(false);
        Transform.LocalScale = Vector3.One;
        SwitchLevelState(entry.modeResultType == ModeResultType.Level);
        SetChecked(entry.type);
        if (entry.modeResultType == ModeResultType.Level)
        {
            Describe("level", Text("mp27"));
            LevelText.Text = $"{Story.GetNearestChapter().index}";
        }
        else if (LookOf(entry.modeResultType) is var (format, icon, title))
        {
            // Describe has to run before the figure is written, because it overwrites the value
            // text with the name or with nothing.
            Describe(icon, Text(title));
            // Through the texts, so that the figure takes the language's marks and follows a change of language.
            ValueText.Text = LanguageController.Instance.GetContent(
                format,
                ShownLimit((WeaponPropertyType)entry.modeResultType)
            );
        }
    }

    /// <summary>Shows one of the weapon types that the mission allows, by the name of its <see cref="WeaponType"/>.</summary>
    public void SetWeaponValue(ModeResult entry, string name, int index, int total)
    {
        // Enum.Parse is case-sensitive here and throws on a name that WeaponType lacks.
        Describe(name, Text(Weapons.GetWeaponTypeName(Enum.Parse<WeaponType>(name))));
        SwitchLevelState(false);
        SetChecked(entry.type);
        // With three allowed types the mark appears on index 2 and not on 0 or 1; a single type
        // has none.
        ORObj.SetActive(total > 1 && index == total - 1);
    }

    public void SetChecked(ModeEnterType type)
    {
        CheckObj.SetActive(type == ModeEnterType.Green);
        WarningObj.SetActive(type == ModeEnterType.Yellow);
        WarningObjRed.SetActive(type == ModeEnterType.Red);
        ValueText.Color = type switch
        {
            ModeEnterType.Green => Green,
            ModeEnterType.Yellow => Yellow,
            _ => Red,
        };
    }

    /// <summary>
    /// The name must match a list entry exactly. Without a match the sprite becomes null, so no
    /// icon of an earlier requirement stays behind.
    /// </summary>
    public void SetSprite(string name) =>
        BorderImage.Sprite = WeaponLimitPropertyList.Find(icon => icon.propertyName == name)?.sprite;

    public void SetTitleText(string text) => TitleText?.Text = text;

    public void SetValueText(string format, string text) => ValueText.Text = string.Format(Util.Culture, format, text);

    public void SwitchLevelState(bool isLevel) => LevelText.Owner.SetActive(isLevel);

    public void SwitchWeaponState(bool isWeapon) => ValueText.Owner.SetActive(!isWeapon);

    /// <summary>
    /// Gives the text key of the figure's format, the icon's name in WeaponLimitPropertyList and
    /// the title's text key. The three durations share one format.
    /// </summary>
    private static (string Format, string Icon, string Title)? LookOf(ModeResultType type) =>
        type switch
        {
            ModeResultType.Damage => ("Equip025", "damage", "Equip007"),
            ModeResultType.Range => ("Equip026", "range", "Equip008"),
            ModeResultType.Stability => ("Equip027", "stability", "Equip009"),
            ModeResultType.ReloadTime => ("Equip030", "reloadTime", "requirement.reload"),
            ModeResultType.FullBowTime => ("Equip030", "fullBowTime", "Equip011"),
            ModeResultType.ArrowSpeed => ("Equip028", "arrowSpeed", "Equip012"),
            ModeResultType.MaxArrow => ("Equip029", "maxArrow_c", "Equip013"),
            ModeResultType.ShotInterval => ("Equip030", "shotInterval", "Equip010"),
            _ => null,
        };

    /// <summary>
    /// Turns the stored limit into the displayed one: a range of 149.8 becomes 149 and a stability
    /// of 0.45 becomes 45.
    /// </summary>
    private static float ShownLimit(WeaponPropertyType property)
    {
        var limit = CurrentMode.GetLimitProperty(property);
        return property switch
        {
            WeaponPropertyType.Range => MathF.Floor(limit),
            WeaponPropertyType.Stability => limit * 100,
            _ => limit,
        };
    }

    // A row without a title has its name in the value's place.
    private void Describe(string icon, string name)
    {
        SetSprite(icon);
        SetTitleText(name);
        SetValueText("{0}", TitleText is null ? name : "");
    }
}

/// <summary>The icon of a property or a weapon type.</summary>
public sealed class WeaponLimitProperty
{
    public string propertyName = "";
    public Sprite? sprite;
}
