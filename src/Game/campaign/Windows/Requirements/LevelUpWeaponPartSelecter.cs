/*
 * Draws one weapon part's name, icon, selection and collect marks, and counts down its running
 * upgrade. RefreshName has to come first, because it finds the part's data row, without which
 * Update shows no time. After that Update reads the time left from the stored weapon in each
 * frame, and RefreshWeaponInfo can swap that weapon without drawing the name again. A click passes
 * the part type on to Weapons.
 */
using static FrameWork.CampaignView;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>A part's button on the upgrade screen, with the time that its next level still takes.</summary>
public sealed class LevelUpWeaponPartSelecter : Component
{
    private const int Hour = 3600;

    public WeaponPartName PartType;
    public TextLabel NameText = null!,
        collectTimeText = null!;
    public Image partIcon = null!;
    public UIBtnBase SelectedButton = null!;
    public SceneObject SelectedObj = null!,
        CanCollectObj = null!,
        RecommondTextObj = null!,
        Recommondbg = null!,
        collectTimeObj = null!;

    /// <summary>The icons of parts 1 to 7: a gun's, a crossbow's, a bow's and a dart thrower's, whose parts are others.</summary>
    public Sprite[] partSp = [],
        Crossbow_partSp = [],
        Bow_partSp = [],
        Dart_partSp = [];

    private WeaponPartTypeData? _partType;
    private WeaponInfo? weaponInfo;
    private (int Seconds, int Language) _shown;

    public void RefreshName(WeaponInfo weapon)
    {
        weaponInfo = weapon;
        // The row is matched by the type of the weapon on show, while the title and icons come
        // from the argument.
        _partType = DataMgr
            .Instance.GetSqlService<WeaponPartTypeData>()
            .Where(row => row.partID == (int)PartType && row.weaponType == (int)Weapons.currShowWeapon.type);
        if (_partType is null)
            return;
        NameText.Text = weapon.PartTitle(_partType);
        var icons = IconsOf(weapon);
        // Part ids start at 1, so part 3 takes icon 2. An id outside the array, or an empty slot,
        // keeps the present icon.
        partIcon.Sprite = icons.ElementAtOrDefault(_partType.partID - 1) ?? partIcon.Sprite;
    }

    /// <summary>
    /// The order of the arms matters: crossbows are taken first, then whatever is not of the bow
    /// class, so the last arms see bow-class weapons alone, and an unlisted one falls back to the
    /// crossbow's icons.
    /// </summary>
    private Sprite[] IconsOf(WeaponInfo weapon) =>
        weapon.type switch
        {
            WeaponType.Crossbow => Crossbow_partSp,
            _ when !weapon.IsBowClass => partSp,
            WeaponType.CompositeArch => Bow_partSp,
            WeaponType.Hidden => Dart_partSp,
            _ => Crossbow_partSp,
        };

    public void RefreshWeaponInfo(WeaponInfo weapon) => weaponInfo = weapon;

    public void RefreshCanCollect() =>
        CanCollectObj.SetActive(NextLevelOf(Weapons.currShowWeapon)?.CanCollectWeaponPart() == true);

    public void SwitchRecommondState(bool recommended) => Show(recommended, RecommondTextObj, Recommondbg);

    public void SwitchSelectedState(bool selected)
    {
        SelectedObj.SetActive(selected);
        SelectedButton.IsInteractable = !selected;
    }

    public void OnClickSelectedButton()
    {
        if (Weapons.limitation)
            return;
        AudioManager.Instance.PlayUi("wuqixiuli");
        Weapons.SelectWeaponPart(PartType);
    }

    protected override void Created() => SelectedButton.AddListener(OnClickSelectedButton);

    protected override void Update()
    {
        var left = _partType is null ? 0 : NextLevelOf(weaponInfo)?.remainLevelUpTime ?? 0;
        collectTimeObj.SetActive(left > 0);
        if (left <= 0)
            return;
        // A part under upgrade loses its recommendation here, even if it was switched on since the
        // last frame.
        SwitchRecommondState(false);
        var seconds = (int)left;
        // The text is built again when the whole second or the language version changes, not in
        // each frame.
        if ((seconds, LanguageController.Instance.Version) == _shown)
            return;
        _shown = (seconds, LanguageController.Instance.Version);
        collectTimeText.Text = WeaponLabels.TimeLeft(seconds, twoDigits: true);
    }

    private WeaponPartInfo? NextLevelOf(WeaponInfo? weapon) => weapon?.partInfo.GetValueOrDefault(PartType)?.nextLevel;
}
