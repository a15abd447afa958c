using FrameWork;
using FrameWork.Commercialization;

namespace Windage.Dev.Plays;

public static class ArsenalVerbs
{
    /// <summary>Gives the player a weapon with every part raised to a level, and opens its upgrades.</summary>
    [PlayVerb]
    public static void ShowWeapon(Play play, int id, int level = 1)
    {
        var weapon = OwnWeapon(play, id, level);
        UIController.Instance.OpenWin(WinName.LevelUpUI, OpenFlag.Ignore, false, false, weapon);
        play.Game.WaitUntil(() => play.Game.IsOpen(WinName.LevelUpUI), 10, "the upgrades");
    }

    /// <summary>Puts a weapon alone on the shop's special today, at this factor on its diamond price.</summary>
    [PlayVerb]
    public static void ShopSpecial(Play play, int id, float factor)
    {
        var weapon =
            CultivateSystem.Instance.weaponSystem.GetWeapon(id) ?? throw play.Game.Failure($"there is no weapon {id}");
        var specials = SpeacialSystem.Instance;
        specials.itemDataArray.Clear();
        specials.SetWeaponItemData(weapon);
        specials.itemDataArray[0].SpecialDisCount = factor;
        play.Game.Step();
    }

    /// <summary>Puts a currency pack alone on the shop's special today, its amount raised by this factor.</summary>
    [PlayVerb]
    public static void ShopSpecialPack(Play play, int id, float factor)
    {
        var pack = PurchaseSystem.Instance.GetPurchaseItems(id) ?? throw play.Game.Failure($"there is no pack {id}");
        (pack.SpecialType, pack.SpecialDisCount, pack.SoldOut) = (SpecialType.Gift, factor, false);
        var specials = SpeacialSystem.Instance;
        specials.itemDataArray.Clear();
        specials.itemDataArray.Add(pack);
        play.Game.Step();
    }

    /// <summary>Gives the player a weapon with every part raised to a level.</summary>
    [PlayVerb]
    public static WeaponInfo OwnWeapon(Play play, int id, int level = 1)
    {
        var weapons = CultivateSystem.Instance.weaponSystem;
        var weapon = weapons.GetWeapon(id) ?? throw play.Game.Failure($"there is no weapon {id}");
        weapon.GetObjDirect();
        foreach (var part in weapon.partInfo.Values.ToArray())
            if (part.level < level)
                weapon.RaisePart(part.partID, Math.Min(level, part.GetMaxLevel()));
        return weapon;
    }
}
