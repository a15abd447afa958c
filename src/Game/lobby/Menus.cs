namespace FrameWork;

/// <summary>What nearly every menu reaches for. Import it with <c>using static</c>.</summary>
internal static class Menus
{
    public static UIController Windows => UIController.Instance;
    public static TopMenu Bar => Windows.commpont.TopMenuComponent;
    public static Player Profile => Player.player;
    public static WeaponSystem Weapons => CultivateSystem.Instance.weaponSystem;

    /// <summary>True with a network and the server's time.</summary>
    public static bool IsOnline => (HUtils.IsMobileData() || HUtils.IsWifi()) && NetTimeService.Instance.IsServerTime;

    public static string Text(string? key) => LanguageController.Instance.GetContent(key);

    public static string Text(string key, params ReadOnlySpan<object?> args) =>
        LanguageController.Instance.GetContent(key, args);

    /// <summary>Texts and figures laid out by {0}, {1} and so on, which follow a change of language as one text.</summary>
    public static string Compose(string layout, params ReadOnlySpan<object?> parts) =>
        LanguageController.Instance.Compose(layout, parts);

    /// <summary>A fixed text, in the player's language if the tables list it as a key.</summary>
    public static string Literal(string text) => LanguageController.Instance.Find(text) ?? text;

    public static void Toast(string text) => BlackFlyTipSpawner.Instance.SpawnBlackTip(text);

    /// <summary>Whether the player's test group contains any of these; "Tag1" is in "Tag1_2" too.</summary>
    public static bool HasTag(params ReadOnlySpan<string> tags)
    {
        foreach (var tag in tags)
            if (GamePlay.Instance.tagName.Contains(tag))
                return true;
        return false;
    }

    public static SqlService<T> Table<T>()
        where T : SqlData, new() => DataMgr.Instance.GetSqlService<T>();

    public static bool GuideDone(int guide) => GuideSystem.Instance.CheckGuideSuccess(guide);

    /// <summary>False for a window that this version lacks, whose entry is better hidden.</summary>
    public static bool IsBuilt(WinName window) => Windows.Get(window)?.IsBuilt == true;

    public static void OpenShop(NewGiftType tab, OpenFlag flag = OpenFlag.Popup) =>
        Windows.OpenWin(WinName.GiftBagUI, flag, tab);

    /// <summary>Reports the click and plays a rewarded advertisement.</summary>
    public static void WatchAd(RewardAdsType slot, string position, Action onWatched, string? reportedAs = null)
    {
        EconomyAnalytics.Send("ad_button_click", ("ad_type", "rewarded_video"), ("ad_id", reportedAs ?? position));
        UIAdsController.Instance.ShowAds(slot, position, onWatched);
    }
}
