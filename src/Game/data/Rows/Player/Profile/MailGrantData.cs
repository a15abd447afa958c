namespace FrameWork.Data;

/// <summary>
/// What the server's mails taken into the box and its gift codes redeemed on the latest day hold together, so that one
/// reply or one day of them grants no more than a day's bound however many mails or goods it holds.
/// </summary>
public sealed class MailGrantData : SqlData
{
    public DateTime day { get; set; } // the latest day on which mail was taken in or a code redeemed, by the server's clock
    public long diamond { get; set; }
    public long gold { get; set; }
    public long pvpGold { get; set; }
    public int goods { get; set; } // weapons, portraits and talents

    public static MailGrantData[]? DefineDefault() => null;
}
