using FrameWork;
using Newtonsoft.Json.Linq;
using Windage.Dev.Plays;

namespace Windage.Dev;

/// <summary>The mailbox, as the server fills it.</summary>
public static class MailMoves
{
    extension(GameDriver game)
    {
        /// <summary>Asks the server for the mailbox, waits for its answer or its failure, and returns every mail.</summary>
        public List<Mail> FetchMail()
        {
            var isAnswered = false;
            MailManager.Instance.GetMail(
                mails =>
                {
                    MailManager.Instance.OnGetMail(mails);
                    isAnswered = true;
                },
                _ => isAnswered = true
            );
            game.WaitUntil(() => isAnswered);
            return [.. MailManager.Instance.GetAllMail()];
        }
    }

    /// <summary>
    /// The server's reply as it would list so many plain letters and nothing else, taken in as the mail box asks for
    /// its mail: a box whose rows a player can delete one after another.
    /// </summary>
    [PlayVerb]
    public static void Letters(Play play, int letters)
    {
        var now = (long)TimeUtil.GetLocalTS();
        MailManager.Instance.OnGetMail([
            .. Enumerable
                .Range(1, letters)
                .Select(letter => new Mail(
                    new JObject
                    {
                        ["id"] = 3000000 + letter,
                        ["sender"] = "HQ",
                        ["title"] = $"Field report {letter}",
                        ["context"] = "Nothing to claim: read and throw away.",
                        ["type"] = 0,
                        ["sendTime"] = now - letter,
                        ["expireTime"] = now + 86400,
                    }
                )),
        ]);
    }
}
