/*
 * Singleton that loads nothing and reports no new mail.
 */
namespace FrameWork;

public class MailManager : Singleton<MailManager>
{
    public AsyncLoadProcess Init(AsyncLoadProcess token) => token.SetComplete();

    public bool HasNewMail() => false;
}
