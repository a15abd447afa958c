using FrameWork;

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
}
