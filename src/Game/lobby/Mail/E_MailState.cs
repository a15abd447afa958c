namespace FrameWork;

/// <summary>How far the player has got with a mail.</summary>
public enum E_MailState
{
    New = 0,
    UnOpen = 1,
    Open = 2,
    Reward = 3,
    Delete = 4,
}
