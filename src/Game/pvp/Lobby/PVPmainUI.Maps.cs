using FrameWork.PVP;
using static FrameWork.Menus;

namespace FrameWork;

// The map choice and the mode of the next match.
public sealed partial class PVPmainUI
{
    /// <summary>Offers the unlocked single maps and the mode in their pop-up, and clears the map marker.</summary>
    public void SelectPVPMode()
    {
        var maps = PVPController.Instance.GetUnlockMaps().FindAll(map => map.mode == PVPController.SingleMode);
        Preferences.SetInt(ConstKey.PVPMapLevelSelectRedPoint, 0);
        MapSelectRedPoint.SetActive(false);
        PopWinCtrl.Instance.PopWinImmediately(WinName.SelectMapPopWin, maps, null);
    }

    /// <summary>
    /// Puts aside a chosen map whose entry cups the player no longer holds, with the marker on, and brings back a
    /// put-aside map as soon as the cups suffice again.
    /// </summary>
    public static void SetMaps()
    {
        var (chosen, aside) = MapChoice.Keep(
            Preferences.GetString(ConstKey.PVPMapLevelSelect),
            Preferences.GetString(ConstKey.PVPCloseMapLevelSelect),
            PVPController.Instance.GetUnlockMaps(),
            Profile.cup,
            out var putAside
        );
        if (putAside)
            Preferences.SetInt(ConstKey.PVPMapLevelSelectRedPoint, 1);
        Preferences.SetString(ConstKey.PVPMapLevelSelect, chosen);
        Preferences.SetString(ConstKey.PVPCloseMapLevelSelect, aside);
    }
}

/// <summary>The stored map choice: map ids, each followed by an underscore, in the order chosen.</summary>
public static class MapChoice
{
    public static string Entry(int id) => id.ToString(Util.Culture) + "_";

    public static bool Contains(string choice, int id) => choice.Contains(id.ToString(Util.Culture));

    public static string Add(string choice, int id) => choice.Contains(Entry(id)) ? choice : choice + Entry(id);

    public static string Remove(string choice, int id) => choice.Replace(Entry(id), "");

    /// <summary>
    /// Moves the chosen maps that the cups no longer enter to the put-aside text, and those that they enter again
    /// back; <paramref name="putAside"/> says whether a map left the choice.
    /// </summary>
    public static (string Chosen, string Aside) Keep(
        string chosen,
        string aside,
        List<PVPLevel> unlocked,
        int cups,
        out bool putAside
    )
    {
        putAside = false;
        foreach (var part in Split(chosen))
            if (unlocked.Find(map => map.ID == Util.ToInt(part)) is { } map && cups < map.cup)
            {
                chosen = Remove(chosen, map.ID);
                aside = Add(aside, map.ID);
                putAside = true;
            }
        foreach (var part in Split(aside))
            if (unlocked.Find(map => map.ID == Util.ToInt(part)) is { } map && cups >= map.cup)
            {
                aside = Remove(aside, map.ID);
                chosen = Add(chosen, map.ID);
            }
        return (chosen, aside);
    }

    private static string[] Split(string choice) => choice == "" ? [] : choice.Split('_');
}
