/*
 * Keeps the story and arena HUD layouts as lists in memory and as JSON in the preferences, under
 * keys that end in the player's UID. InitAllCustom fills both lists from storage or, failing that,
 * from the default tables. Lookups, replacements and resets then work on the lists, and
 * SetCustomInfo writes one of them back. The isPvp flag picks the list and its key, so an edit and
 * its save must pass the same value.
 */
using Newtonsoft.Json;

namespace FrameWork;

// The two HUD layouts, kept for each player in the preferences.
public sealed partial class PlayerSetting
{
    private static readonly (string Subject, int X, int Y)[] StoryLayout =
    [
        ("Pause_Cus", 112, -76),
        ("Shot_Cus", 390, 180),
        ("Magnification_Cus", 110, 30),
        ("EagleEye_Cus", -552, 106),
        ("BulletNumber_Cus", -172, 254),
        ("Target_Cus", -384, -184),
    ];

    private static readonly (string Subject, int X, int Y)[] ArenaLayout =
    [
        ("HP_Cus", 278, -56),
        ("Shot_Cus", 390, 180),
        ("Magnification_Cus", 110, 30),
        ("BulletNumber_Cus", -172, 254),
        ("Target_Cus", -254, -166),
        ("TargetTip_Cus", 0, -48),
        ("KillTip_Cus", 0, -152),
    ];

    public List<CustomInfo> allCustomInfo { get; private set; } = [];
    public List<CustomInfo> allCustomInfoPVP { get; private set; } = [];

    /// <summary>Reads both layouts anew, dropping edits that were not saved.</summary>
    public void InitAllCustom()
    {
        // Defaults stand in only for a null result. A stored list is taken as it is, not merged
        // with the table, so a control missing from it stays missing and GetCustom returns null
        // for it.
        allCustomInfo = ReadLayout(isPvp: false) ?? Defaults(StoryLayout);
        allCustomInfoPVP = ReadLayout(isPvp: true) ?? Defaults(ArenaLayout);
    }

    /// <summary>Saves one layout.</summary>
    public void SetCustomInfo(bool isPvp)
    {
        var json = JsonConvert.SerializeObject(Layout(isPvp));
        Preferences.SetString(LayoutKey(isPvp), json);
        GameDebug.Log(json);
        Preferences.Save();
    }

    /// <summary>
    /// Returns the list's own object, so changing its fields changes the layout in memory at once.
    /// </summary>
    public CustomInfo? GetCustom(string subject, bool isPvp) => Layout(isPvp).Find(entry => entry.subject == subject);

    /// <summary>Replaces the entries of the same control, in memory.</summary>
    public void RefCustomInfo(CustomInfo customInfo, bool isPVP)
    {
        var layout = Layout(isPVP);
        // Replaces each match and adds nothing when there is none. The given object itself goes
        // into the list, not a copy.
        for (var i = 0; i < layout.Count; i++)
            if (layout[i].subject == customInfo.subject)
                layout[i] = customInfo;
        GameDebug.Log("刷新自定义" + customInfo);
    }

    /// <summary>Returns to the default layout, in memory.</summary>
    public void ReSetAllCustom(bool isPvp)
    {
        if (isPvp)
            allCustomInfoPVP = Defaults(ArenaLayout);
        else
            allCustomInfo = Defaults(StoryLayout);
    }

    private static string LayoutKey(bool isPvp) => (isPvp ? "CustomAllInfoPVP" : "CustomAllInfo") + Player.player.UID;

    /// <summary>
    /// Builds new entries on each call, so edits never reach the tables. ("Pause_Cus", 112, -76)
    /// becomes posX "112" and posY "-76", with size and opacity left at 100.
    /// </summary>
    private static List<CustomInfo> Defaults((string Subject, int X, int Y)[] layout) =>
        [
            .. layout.Select(entry => new CustomInfo
            {
                subject = entry.Subject,
                posX = entry.X.ToString(Util.Culture),
                posY = entry.Y.ToString(Util.Culture),
            }),
        ];

    private static List<CustomInfo>? ReadLayout(bool isPvp)
    {
        try
        {
            // OfType drops null entries from the array, and a stored JSON null gives null, which
            // leads to the defaults.
            return JsonConvert
                .DeserializeObject<CustomInfo?[]>(Preferences.GetString(LayoutKey(isPvp)))
                ?.OfType<CustomInfo>()
                .ToList();
        }
        catch (JsonException error)
        {
            Log.Warning("The stored HUD layout cannot be read: " + error.Message);
            return null;
        }
    }

    private List<CustomInfo> Layout(bool isPvp) => isPvp ? allCustomInfoPVP : allCustomInfo;
}
