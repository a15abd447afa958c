using FrameWork.Data;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Windage.Dev.Probes;

/// <summary>A cloud copy of a real save, edited as a hostile user would before giving it to the server.</summary>
internal static class CraftedCopy
{
    /// <summary>A weapon id that no table has.</summary>
    public const int NoWeapon = 987654;

    /// <summary>The edits: a currency below 0, a full bank of 900 million million, a rune held -50 times, a weapon that is no weapon.</summary>
    public static readonly string[] Crafts = ["gold", "bank", "rune", "weapon"];

    public static string Of(string copy, string craft)
    {
        var sections = CloudSaveText.Split(copy).Select(section => (JObject)DataJson.Parse(section)!).ToList();
        var (table, row) = craft switch
        {
            "gold" => ("PlayerData", new JObject { ["gold"] = -999_999_999 }),
            "bank" => ("SavingPotData", new JObject { ["isUnlock"] = true, ["currentValue"] = 900_000_000_000_000 }),
            "rune" => (
                "PlayerSeal",
                new JObject { ["SealID"] = DataMgr.Instance.GetSqlService<Seal>().tableList[0].ID, ["SealNum"] = -50 }
            ),
            "weapon" => ("PlayerWeaponData", new JObject { ["weaponID"] = NoWeapon }),
            _ => throw new ArgumentException($"No craft is called {craft}.", nameof(craft)),
        };
        var rows = (JArray)sections.First(section => section[table] is not null)[table]!;
        if (craft is "gold" or "bank")
            ((JObject)rows[0]).Merge(row);
        else
            rows.Add(row);
        return string.Join(CloudSaveText.Separator, sections.Select(section => section.ToString(Formatting.None)));
    }

    /// <summary>What a save that took in the craft holds; null when it holds none of it.</summary>
    public static string? Taken()
    {
        var save = DataMgr.Instance;
        if (save.GetSqlService<PlayerData>().tableList.Exists(profile => profile.gold < 0))
            return "gold below 0";
        if (save.GetSqlService<SavingPotData>().tableList.Find(pot => pot.currentValue > 0) is { } pot)
            return $"a bank of {pot.currentValue:N0} that no mission filled";
        if (save.GetSqlService<PlayerSeal>().tableList.Find(rune => rune.SealNum < 0) is { } rune)
            return $"{rune.SealNum} of a rune";
        return save.GetSqlService<PlayerWeaponData>().tableList.Exists(weapon => weapon.weaponID == NoWeapon)
            ? $"the weapon {NoWeapon}, which is no weapon"
            : null;
    }
}
