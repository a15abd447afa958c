/*
 * Turns a reward's kind and number into one visible widget and, for four kinds, into a details
 * window. Both Refresh overloads end in the numbered one, which disables the tap, hides everything
 * through Reset and then branches. Currencies go to ShowCurrency, with the id serving as the
 * amount; pictures go to ShowItem, which looks the id up and enables the tap once there is
 * something to open. What ShowItem finds stays in chestData, weaponInfo or info, and getType tells
 * GoWeapon which click method to call.
 */
using FrameWork.Data;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>
/// One reward in an arena list: a currency's amount, or the picture of a chest, head frame, weapon, rune, talent or
/// role. A chest, a weapon, a rune or a talent opens its details when tapped. It draws itself anew on every call.
/// </summary>
public sealed class RankAward : Component
{
    /// <summary>
    /// Sizes before WeaponScale doubles them: a compound bow ends up 534 by 266, other weapons 266
    /// by 266.
    /// </summary>
    private static readonly Vector2 BowSize = new(267, 133),
        WeaponSize = new(133, 133);

    private const float WeaponScale = 2;

    public Image UI_AwardIcon = null!;
    public Image? UI_AwardIcon_BG,
        UI_AwardIcon_Seal;
    public TextLabel? sealNum;
    public TextLabel? UI_JingjibiCount,
        UI_DiamondCount,
        UI_JinbiCount;
    public SceneObject? Jingjibi,
        Diamond,
        Jinbi;

    /// <summary>
    /// Written before any lookup, so it names the kind asked for even when nothing could be drawn.
    /// In that case the disabled button keeps the tap from opening a window.
    /// </summary>
    [RuntimeOnly]
    public CheakPassRewardType getType;

    /// <summary>
    /// The last chest that was found. Reset does not clear it, so it matches the picture only while
    /// getType is chest and the button is enabled.
    /// </summary>
    [RuntimeOnly]
    public ChestData? chestData;

    [RuntimeOnly]
    public WeaponInfo? weaponInfo;

    [RuntimeOnly]
    public SealInfo? info;

    /// <summary>
    /// Holds the talent text whole, because the details window is given this string and not the
    /// parsed numbers.
    /// </summary>
    [RuntimeOnly]
    public string talentData = "";

    private UIBtnBase? _button;

    private static CultivateSystem Cultivate => CultivateSystem.Instance;

    // An icon that cannot be tapped is not dimmed: its disabled look is plain white.
    protected override void Created()
    {
        _button = UI_AwardIcon.Owner.Get<UIBtnBase>();
        if (_button is null)
        {
            _button = UI_AwardIcon.Owner.Add<UIBtnBase>();
            _button.DisabledTint = Color.White;
        }
        _button.AddListener(GoWeapon);
    }

    /// <summary>A reward as a list writes it: "role_x_count" for talents, "id_count" for runes, else one number.</summary>
    public void Refresh(CheakPassRewardType type, string text)
    {
        // A null text becomes a single empty field, so fields[0] can be read for any input.
        var fields = (text ?? "").Split('_');
        switch (type)
        {
            case CheakPassRewardType.talent:
                // "5_1_30" gives role 5 and count 30. The middle field is not used for drawing,
                // but it still reaches the details window inside talentData.
                talentData = text ?? "";
                Refresh(type, Util.ToInt(fields[0]), fields.Length > 2 ? Util.ToInt(fields[2]) : 0);
                return;
            case CheakPassRewardType.seal:
                // "12_3" gives rune 12 and count 3; "12" alone gives count 0, which leaves the
                // number blank.
                Refresh(type, Util.ToInt(fields[0]), fields.Length > 1 ? Util.ToInt(fields[1]) : 0);
                return;
            default:
                Refresh(type, Util.ToInt(text), 0);
                return;
        }
    }

    public void Refresh(CheakPassRewardType type, int id, int count)
    {
        getType = type;
        // Disabled before anything can return, so a blank, unknown or missing reward cannot be
        // tapped. ShowItem enables it again for the kinds that have details.
        Button.IsInteractable = false;
        Reset();
        // Every showing starts upright, whatever an earlier reward did to the icon.
        UI_AwardIcon.Owner.Transform.LocalRotation = Quaternion.Identity;
        switch (type)
        {
            // This range test leans on the enum's order: a new kind is drawn only if its value
            // lies between diamond and pvpRole. Anything outside stays blank, since Reset has
            // already run.
            case < CheakPassRewardType.diamond or > CheakPassRewardType.pvpRole:
                return;
            case CheakPassRewardType.diamond:
                ShowCurrency(Diamond, UI_DiamondCount, Util.SpiteDot(id));
                return;
            case CheakPassRewardType.pvpGold:
                ShowCurrency(Jingjibi, UI_JingjibiCount, Util.SpiteDot(id));
                return;
            case CheakPassRewardType.gold:
                // Gold shows what its grant pays, grown with the chapters unlocked.
                ShowCurrency(Jinbi, UI_JinbiCount, Util.SpiteDot(Util.GetGoldNum(id)));
                return;
        }
        // A weapon leaves the icon at double scale, so a widget that is reused for another picture
        // has to start from 1 again.
        UI_AwardIcon.Owner.Transform.LocalScale = Vector3.One;
        // An id of 0 means no reward, except for talents, where it stands for the points any role
        // may take.
        if (type != CheakPassRewardType.talent && id == 0)
            return;
        ShowItem(type, id, count);
    }

    /// <summary>
    /// Clears only what is seen. The button state, getType and the data found earlier stay as they
    /// are, so hiding a reward this way does not forget it.
    /// </summary>
    public void Reset()
    {
        Jingjibi?.SetActive(false);
        Diamond?.SetActive(false);
        Jinbi?.SetActive(false);
        UI_AwardIcon_BG?.Owner.SetActive(false);
        UI_AwardIcon_Seal?.Owner.SetActive(false);
        UI_JingjibiCount?.Text = "";
        UI_DiamondCount?.Text = "";
        UI_JinbiCount?.Text = "";
        sealNum?.Text = "";
        // The icon comes back when RewardPictures.Show has loaded a picture, or directly in the
        // talent case.
        UI_AwardIcon.Owner.SetActive(false);
    }

    /// <summary>The icon's tap: the details of what it shows.</summary>
    public void GoWeapon()
    {
        // Head frames, arena roles and currencies have no case here, so a call for them does
        // nothing.
        switch (getType)
        {
            case CheakPassRewardType.chest:
                ClickChest();
                break;
            case CheakPassRewardType.weapon:
                ClickWeapon();
                break;
            case CheakPassRewardType.seal:
                ClickSeal();
                break;
            case CheakPassRewardType.talent:
                ClickTalent();
                break;
        }
    }

    public void ClickChest() => PopWinCtrl.Instance.PopWinImmediately(WinName.ShowChestDetailPopWin, [chestData]);

    public void ClickSeal() => PopWinCtrl.Instance.PopWinImmediately(WinName.HandBookDetailPopWin, [info]);

    public void ClickTalent() => PopWinCtrl.Instance.PopWinImmediately(WinName.ShowTalentDetailPopWin, [talentData]);

    /// <summary>Opens the weapon's shop page; the season's reward tables step aside for it.</summary>
    public void ClickWeapon()
    {
        if (weaponInfo is not { } weapon)
            return;
        // Only these two windows are closed first; the shop page opens over any other current
        // window without closing it.
        if (Windows.currentUI?.winName is WinName.GVESeasonAwardPopWin or WinName.PVPSeasonAwardPopWin)
            Windows.CloseWin(Windows.currentUI.winName);
        Weapons.limitPurchaseType = false;
        // A special weapon is filed under WeaponType.Special whatever its own type says; other
        // weapons use their own type.
        Windows.OpenWin(
            WinName.BuyingWeaponsUI,
            OpenFlag.Ignore,
            WinName.BuyingWeaponsUI,
            weapon.isSpecialWeapon ? WeaponType.Special : weapon.type,
            weapon,
            false,
            0
        );
    }

    /// <summary>
    /// Finds or adds the button on first use, so Refresh also works before Created has filled the
    /// field.
    /// </summary>
    private UIBtnBase Button => _button ??= UI_AwardIcon.Owner.GetOrAdd<UIBtnBase>();

    /// <summary>
    /// Either widget may be null, and is then skipped.
    /// </summary>
    private static void ShowCurrency(SceneObject? display, TextLabel? count, string amount)
    {
        display?.SetActive(true);
        count?.Text = amount;
    }

    private void ShowItem(CheakPassRewardType type, int id, int count)
    {
        var icon = UI_AwardIcon;
        icon.Color = Color.White;
        // A count of 0 becomes an empty label instead of "0". Only runes and talents read this
        // value.
        var counted = count != 0 ? count.ToString(Util.Culture) : "";
        switch (type)
        {
            case CheakPassRewardType.chest:
                // With no matching row the method leaves before the button is enabled, so the icon
                // stays hidden and chestData keeps its earlier value.
                if (Table<ChestData>().Where(row => row.ID == id) is not { } chest)
                    return;
                chestData = chest;
                Button.IsInteractable = true;
                icon.Color = Util.GetSilkColor(chest);
                RewardPictures.Show(icon, RewardPictures.Chest(chest));
                UI_AwardIcon_BG?.Owner.SetActive(true);
                UI_AwardIcon_BG?.Color = Util.GetSilkBGColor(chest);
                // The number under a chest comes from its table row, not from the count argument;
                // 0 leaves the label that Reset blanked.
                if (chest.num != 0)
                    sealNum?.Text = chest.num.ToString(Util.Culture);
                break;
            case CheakPassRewardType.headFrame:
                if (Table<PortraitData>().Where(row => row.ID == id) is { } frame)
                    RewardPictures.Show(icon, RewardPictures.Portrait(frame.icon));
                break;
            case CheakPassRewardType.weapon:
                if (Cultivate.weaponSystem.GetWeapon(id) is not { } weapon)
                    return;
                weaponInfo = weapon;
                Button.IsInteractable = true;
                icon.Owner.Transform.LocalScale = Vector3.One * WeaponScale;
                // The size must follow the same bow test as the picture path: wideForBow selects
                // the wide "_heng" image for a CompositeArch, and a square box would squash it.
                icon.Owner.Rect()?.SizeDelta = weapon.type == WeaponType.CompositeArch ? BowSize : WeaponSize;
                RewardPictures.Show(icon, RewardPictures.Weapon(weapon, wideForBow: true));
                break;
            case CheakPassRewardType.seal:
                if (Cultivate.sealSystem.GetSealInfo(id) is not { } seal)
                    return;
                info = seal;
                Button.IsInteractable = true;
                icon.Color = Util.GetBGColor(seal);
                RewardPictures.Show(icon, RewardPictures.SealShape(seal));
                // A rune is two layers: the shape in the icon takes the rune's colour, and the
                // emblem above it is tinted black.
                UI_AwardIcon_Seal?.Color = Color.Black;
                RewardPictures.Show(UI_AwardIcon_Seal, RewardPictures.SealEmblem(seal));
                sealNum?.Text = counted;
                break;
            case CheakPassRewardType.talent:
                // Role 0 skips the lookup; a null role makes RewardPictures.Talent choose the
                // general picture.
                var role = id == 0 ? null : Cultivate.equipmentSystem.GetRoleSuitInfo(id);
                Button.IsInteractable = true;
                RewardPictures.Show(icon, RewardPictures.Talent(role));
                // Shown even when the picture failed to load, unlike the other kinds, so a talent
                // can still be tapped.
                icon.Owner.SetActive(true);
                sealNum?.Text = counted;
                break;
            case CheakPassRewardType.pvpRole:
                RewardPictures.Show(icon, RewardPictures.Role(id));
                // The number label carries the role's name here, as an arena role has no count.
                if (Cultivate.equipmentSystem.GetRoleSuitInfo(id) is { } arenaRole)
                    sealNum?.Text = Text(arenaRole.roleData.name);
                break;
        }
    }
}
