namespace FrameWork;

/// <summary>
/// What the server's guild bots write, their guilds' mottos and their chat lines, comes in English: the player reads
/// it in their own language. A text that is no bot's shows as written.
/// </summary>
public static class GuildBotWords
{
    private const string Prefix = "guild.bot.";

    /// <summary>The key of the bots' text that <paramref name="written"/> is, or null.</summary>
    public static string? KeyOf(string written) => LanguageController.Instance.KeyOfEnglish(Prefix, written);

    /// <summary>
    /// Shows a bot's words as a text of the tables, which follows a change of language as any other does; anything
    /// else as the player wrote it.
    /// </summary>
    public static void Show(TextLabel label, string written)
    {
        if (KeyOf(written) is { } key)
        {
            label.IsLiteral = false;
            label.Text = LanguageController.Instance.GetContent(key);
        }
        else
            label.ShowWritten(written);
    }
}
