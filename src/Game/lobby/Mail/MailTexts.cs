using static FrameWork.Menus;

namespace FrameWork;

/// <summary>How a mail's title and body are shown: a few of them are text keys, the rest are shown as they are.</summary>
public static class MailTexts
{
    private const string GuildRefused = "@guild_refuse",
        GuildKicked = "@guild_kick";

    public static string Title(Mail mail) =>
        mail.Title switch
        {
            "mail05" => Text("mail05"),
            GuildRefused => Text("guild111"),
            GuildKicked => Text("guild112"),
            var title => title,
        };

    // The welcome body is tried before the guild titles.
    public static string Body(Mail mail) =>
        (mail.Context, mail.Title) switch
        {
            ("mail03", _) => Text("mail03"),
            (var context, GuildRefused) => Text("guild110", context),
            (var context, GuildKicked) => Text("guild109", context),
            (var context, _) => context,
        };
}
