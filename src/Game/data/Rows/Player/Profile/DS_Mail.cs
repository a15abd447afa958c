namespace FrameWork.Data;

/// <summary>The state of a mail that the player has seen.</summary>
public sealed class DS_Mail : SqlData
{
    public DS_Mail() { }

    public DS_Mail(int mailId, int state, bool top)
    {
        MailID = mailId;
        State = state;
        IsTop = top;
    }

    [Unbounded]
    public int MailID { get; set; } // Mail.ID; -2 is no mail, but the record that the career took its signing bonus

    [MemberOf<E_MailState>]
    public int State { get; set; } // a E_MailState

    [Unbounded]
    public bool IsTop { get; set; } // the mail is pinned

    [Unbounded]
    public bool IsLocal { get; set; } // the mail is the game's built-in local mail

    [Unbounded]
    public long ExpireDate { get; set; } // a UTC file time; 0 for server mail

    // Sending time of the local mail in the same form; 0 = not stored.
    [Unbounded]
    public long SendDate { get; set; }

    public static DS_Mail[]? DefineDefault() => null;
}
