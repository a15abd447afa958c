/*
 * Keeps both HUD layouts as lists in memory and stores each as JSON. ReSetAllCustom and
 * RefCustomInfo change only the lists, and SetCustomInfo writes one of them out; whatever was not
 * written is lost when InitAllCustom next reads the store.
 */
using Newtonsoft.Json;

namespace FrameWork;

// The HUD's layouts: one for story battles and one for the arena.
public partial class PlayerSetting
{
    public List<CustomInfo> allCustomInfo { get; private set; } = HudLayout.Defaults(isPvp: false);
    public List<CustomInfo> allCustomInfoPVP { get; private set; } = HudLayout.Defaults(isPvp: true);

    /// <summary>Reads both layouts anew, which drops whatever was not saved.</summary>
    public void InitAllCustom() =>
        (allCustomInfo, allCustomInfoPVP) = (StoredLayout(isPvp: false), StoredLayout(isPvp: true));

    public void ReSetAllCustom(bool isPvp)
    {
        Layout(isPvp).Clear();
        Layout(isPvp).AddRange(HudLayout.Defaults(isPvp));
    }

    public CustomInfo? GetCustom(string subject, bool isPvp) => Layout(isPvp).Find(entry => entry.subject == subject);

    public void RefCustomInfo(CustomInfo entry, bool isPvp)
    {
        // Replaces entries with the same subject. One whose subject the list lacks is not added.
        var layout = Layout(isPvp);
        for (var i = 0; i < layout.Count; i++)
            if (layout[i].subject == entry.subject)
                layout[i] = entry;
    }

    public void SetCustomInfo(bool isPvp) =>
        LocalFileMgr.SetString(LayoutKey(isPvp), JsonConvert.SerializeObject(Layout(isPvp)));

    /// <summary>
    /// The UID is read on each call, so layouts are kept per player; with no player the key is the
    /// bare prefix.
    /// </summary>
    private static string LayoutKey(bool isPvp) => (isPvp ? "CustomAllInfoPVP" : "CustomAllInfo") + Player.player?.UID;

    // A control that the stored text lacks keeps its default.
    private static List<CustomInfo> StoredLayout(bool isPvp)
    {
        // Stays null when parsing fails, which gives each control its standard entry below.
        List<CustomInfo?>? stored = null;
        try
        {
            stored = JsonConvert.DeserializeObject<List<CustomInfo?>>(LocalFileMgr.GetString(LayoutKey(isPvp)) ?? "");
        }
        catch (JsonException error)
        {
            Log.Warning($"The saved HUD layout is unreadable, so the standard one is used: {error.Message}");
        }
        // The standard list decides the order and the subjects: stored entries with other subjects
        // are dropped, and the first of any duplicates wins.
        return HudLayout
            .Defaults(isPvp)
            .ConvertAll(standard => stored?.Find(entry => entry?.subject == standard.subject) ?? standard);
    }

    private List<CustomInfo> Layout(bool isPvp) => isPvp ? allCustomInfoPVP : allCustomInfo;
}
