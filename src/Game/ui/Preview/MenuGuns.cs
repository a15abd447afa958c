namespace FrameWork;

/// <summary>What the menus' ways of showing a weapon have in common.</summary>
internal static class MenuGuns
{
    public const int HighestArtLevel = 6;

    /// <summary>Where the weapon's model is.</summary>
    public static string PathOf(WeaponInfo weapon) => $"Gun/{weapon.name}/{weapon.name}";

    /// <summary>Null, and logged, when the weapon has no model.</summary>
    public static Template? TemplateOf(WeaponInfo weapon)
    {
        var template = Assets.Find<Template>(PathOf(weapon));
        if (template is null)
            GameDebug.LogError("没有该武器的模型");
        return template;
    }

    /// <summary>The level of the model on each of the gun's mounts.</summary>
    public static Dictionary<E_GunPart, int> PartLevels(WeaponInfo weapon, bool withAmmunition)
    {
        Dictionary<E_GunPart, int> levels = [];
        foreach (var (name, part) in weapon.partInfo)
            levels[GunView.ModelOf(name)] = part.level;
        levels.Remove(E_GunPart.Default);
        if (!withAmmunition)
            levels.Remove(E_GunPart.Ammunition);
        if (weapon.type == WeaponType.Crossbow)
            levels.TryAdd(E_GunPart.Clip, 1);
        return levels;
    }

    /// <summary>For weapons whose parts are separate assets: each part's path, under the weapon's folder.</summary>
    public static List<(WeaponPartName Part, string Path)> PartAssets(
        WeaponInfo weapon,
        Predicate<WeaponPartName> hasArt
    ) =>
        [
            .. weapon
                .partInfo.Keys.Order()
                .Where(part => hasArt(part))
                .Select(part =>
                    (
                        part,
                        PartPath(
                            part,
                            HasOneLook(weapon.type, part) ? 1 : Math.Min(weapon.partInfo[part].level, HighestArtLevel)
                        )
                    )
                ),
        ];

    public static string PartPath(WeaponPartName part, int level) => $"WeaponPart/{part}/UI_Prefab_{level}";

    private static bool HasOneLook(WeaponType type, WeaponPartName part) =>
        (type, part)
            is
                (WeaponType.Hidden or WeaponType.HandArch, _)
                or
                (WeaponType.CompositeArch, WeaponPartName.Body or WeaponPartName.String);
}
