/*
 * Looks up the current level's entry in the config once, at the start, and writes the localized
 * texts into the title card. Each text goes to a lettering and, where there is one, its _bg twin,
 * so the two stay the same.
 */
namespace FrameWork;

/// <summary>The text keys of a boss's title card in one level.</summary>
public sealed class OKCGinfo
{
    /// <summary>The level's id.</summary>
    public string ID = "";
    public string Bosstitle = "",
        Bossname = "",
        SecondBosstitle = "",
        SecondBossName = "";
}

public sealed class OKCGConfig
{
    public OKCGinfo[] Info = [];

    /// <summary>
    /// The first entry with the id wins; null when there is none.
    /// </summary>
    public OKCGinfo? FindConfig(string ID) => Array.Find(Info, entry => entry.ID == ID);
}

/// <summary>Fills the lettering of a title card for the level that is being played.</summary>
public sealed class ChangeBossname : Component
{
    public OKCGConfig config = new();
    public WorldText? title,
        title_bg,
        name,
        name_bg,
        playerName,
        playerName_bg,
        AreaText,
        AreaText_bg,
        NewText,
        NewText_bg,
        SecondBosstitle,
        SecondBossName;

    protected override void Started()
    {
        // Without an entry for the level the whole card keeps the text it has, including the fixed
        // keys below.
        if (config.FindConfig($"{AIBattle.Story?.CurLevelInfo?.ID}") is not { } entry)
            return;
        Fill("New007", AreaText, AreaText_bg);
        Fill(entry.Bosstitle, title, title_bg);
        Fill(entry.Bossname, name, name_bg);
        Fill("New006", playerName, playerName_bg);
        Fill("Unlock03", NewText, NewText_bg);
        Fill(entry.SecondBosstitle, SecondBosstitle);
        Fill(entry.SecondBossName, SecondBossName);
    }

    private static void Fill(string key, params ReadOnlySpan<WorldText?> letterings)
    {
        // A lettering that is not assigned is skipped, and its text is not looked up either.
        foreach (var lettering in letterings)
            lettering?.Text = LanguageController.Instance.GetContent(key);
    }
}
