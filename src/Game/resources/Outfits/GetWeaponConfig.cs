using Newtonsoft.Json;

namespace FrameWork;

/// <summary>Which of a weapon part's three arts exist: the battle's, the menu preview's and the showcase's.</summary>
public sealed record PartLoadConfig(bool isLoadArt, bool isLoadUIArt, bool isLoad3DUIArt);

/// <summary>The parts that have art of their own, by weapon name. Guns carry their parts in their model, and are not listed.</summary>
public sealed class WeaponLoadConfig
{
    public Dictionary<string, Dictionary<WeaponPartName, PartLoadConfig>> dic = [];
}

/// <summary>Lets callers skip loading weapon art that does not exist.</summary>
public sealed class GetWeaponConfig : Singleton<GetWeaponConfig>
{
    public static WeaponLoadConfig? Config =>
        Runtime.Get<Kept>().Config ??= JsonConvert.DeserializeObject<WeaponLoadConfig>(
            LiveResMgr.Instance.LoadAssetsAutoRelease<TextAsset>(nameof(WeaponLoadConfig))?.Text ?? ""
        );

    public bool CheckHasKey(string name, WeaponPartName weaponPart) =>
        Config?.dic.GetValueOrDefault(name)?.ContainsKey(weaponPart) ?? false;

    public bool IsLoadArt(string name, WeaponPartName weaponPart) => Entry(name, weaponPart)?.isLoadArt ?? false;

    public bool IsLoadUIArt(string name, WeaponPartName weaponPart) => Entry(name, weaponPart)?.isLoadUIArt ?? false;

    public bool IsLoad3DUIArt(string name, WeaponPartName weaponPart) =>
        Entry(name, weaponPart)?.isLoad3DUIArt ?? false;

    private PartLoadConfig? Entry(string name, WeaponPartName weaponPart)
    {
        if (CheckHasKey(name, weaponPart))
            return Config!.dic[name][weaponPart];
        GameDebug.LogError($"武器配置加载错误,请检查配置 \n name:{name}\n weaponPart:{weaponPart}");
        return null;
    }

    private sealed class Kept
    {
        public WeaponLoadConfig? Config;
    }
}
