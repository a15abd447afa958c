namespace FrameWork;

/// <summary>Top mails are listed before all others.</summary>
public enum E_MailType
{
    Default = 0,
    Top = 1,
}
