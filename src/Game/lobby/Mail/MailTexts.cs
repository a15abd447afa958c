using static FrameWork.Menus;

namespace FrameWork;

/// <summary>
/// How a mail's title and body are shown: one that is a text key shows in the player's language, the guild's notices
/// fill in their guild, and the rest are shown as they are.
/// </summary>
public static class MailTexts
{
    private const string GuildRefused = "@guild_refuse",
        GuildKicked = "@guild_kick";

    public static string Title(Mail mail) =>
        mail.Title switch
        {
            GuildRefused => Text("guild111"),
            GuildKicked => Text("guild112"),
            var title => LanguageController.Instance.Find(title) ?? title,
        };

    public static string Body(Mail mail) =>
        (mail.Context, mail.Title) switch
        {
            (var context, GuildRefused) => Text("guild110", context),
            (var context, GuildKicked) => Text("guild109", context),
            (var context, _) => LanguageController.Instance.Find(context) ?? context,
        };
}
