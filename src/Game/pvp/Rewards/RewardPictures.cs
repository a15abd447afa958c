using FrameWork.Data;

namespace FrameWork;

/// <summary>
/// Where the picture of each kind of reward lives, and how a widget shows one: through the live loader, the image
/// appearing only once its picture is there. The reward icons, the rune screens and the equipment windows share it.
/// </summary>
public static class RewardPictures
{
    public const string ChestFolder = "UI/ChestIcon/";
    public const string PortraitFolder = "UI/Jibie/";
    public const string WeaponFolder = "UI/Gift/weapon/";
    public const string SealFolder = "UI/Seal/";
    public const string TalentFolder = "UI/PVPGold/";
    public const string EquipmentFolder = "UI/PVPEquipmentIcon/";
    public const string GeneralTalent = "zhuanjingdian";

    public static string Chest(ChestData row) => ChestFolder + row.icon;

    public static string Portrait(string icon) => PortraitFolder + icon;

    /// <summary>A compound bow lies on its side and takes a wider picture of its own.</summary>
    public static string Weapon(WeaponInfo weapon, bool wideForBow = false) =>
        WeaponFolder + weapon.name + (wideForBow && weapon.type == WeaponType.CompositeArch ? "_heng" : "");

    public static string SealShape(SealInfo seal) => $"{SealFolder}KY_icon_{(int)seal.shapeType}";

    public static string SealEmblem(SealInfo seal) => SealFolder + seal.icon;

    /// <summary>A role's own talent points, or the points that any role may take for role 0.</summary>
    public static string Talent(RoleSuitInfo? role) =>
        TalentFolder + (role is null ? GeneralTalent : role.roleData.talentIcon);

    public static string Role(int roleId) => $"{PortraitFolder}TX_{roleId}";

    public static string Equipment(EquipmentInfo piece) => EquipmentFolder + piece.icon;

    /// <summary>Sets the picture and shows the image once it is there; a picture that is missing leaves it hidden.</summary>
    public static void Show(Image? image, string path)
    {
        if (image is null || LiveResMgr.Instance.LoadAssetsAutoRelease<Sprite>(path) is not { } sprite)
            return;
        image.Sprite = sprite;
        image.Owner.SetActive(true);
    }
}
