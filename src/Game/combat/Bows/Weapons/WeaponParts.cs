namespace FrameWork;

/// <summary>Where the battle templates of a bow-class weapon's parts live: Weapon/&lt;name&gt;/WeaponPart/&lt;part&gt;/Prefab_&lt;level&gt;.</summary>
public static class WeaponParts
{
    public static string PathOf(WeaponInfo info, WeaponPartName part, int level) =>
        $"Weapon/{info.prefabPath}/WeaponPart/{part}/Prefab_{level}";

    /// <summary>The part's template at its level, or at the first level when that level has no look of its own.</summary>
    public static Template? Template(WeaponInfo info, WeaponPartInfo part) =>
        Assets.Find<Template>(PathOf(info, part.partID, Math.Max(1, part.level)))
        ?? Assets.Find<Template>(PathOf(info, part.partID, 1));

    /// <summary>Makes a part's object under <paramref name="parent"/>, keeping the template's own placement.</summary>
    public static WeaponPartObj? Create(WeaponInfo info, WeaponPartName name, Transform? parent, params object[] args)
    {
        if (info.partInfo.GetValueOrDefault(name) is not { } part)
        {
            GameDebug.LogError($"{info.name} ：没有配件：{name}");
            return null;
        }
        if (Template(info, part)?.Instantiate() is not { } copy)
            return null;
        copy.Transform.SetParent(parent, keepWorldPlacement: false);
        var obj = copy.Get<WeaponPartObj>() ?? copy.Add(new WeaponPartObj());
        obj.Init(part, args);
        return obj;
    }
}
