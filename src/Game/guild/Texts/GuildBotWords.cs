namespace FrameWork;

/// <summary>
/// What the server's guild bots write, their guilds' mottos and their chat lines, comes in English: the player reads
/// it in their own language. A text that is no bot's shows as written.
/// </summary>
public static class GuildBotWords
{
    private const string Prefix = "guild.bot.";

    public static string Shown(string written) =>
        LanguageController.Instance.KeyOfEnglish(Prefix, written) is { } key
            ? LanguageController.Instance.GetContent(key)
            : written;
}
