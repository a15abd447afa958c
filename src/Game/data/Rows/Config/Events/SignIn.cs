namespace FrameWork.Data;

/// <summary>A day of the sign-in calendar.</summary>
public sealed class SignIn : SqlData
{
    public int state { get; set; } // 1: odd months, 2: even months
    public int time { get; set; } // day of the month
    public string Rewardtype { get; set; } = "";
    public int Rewardnum { get; set; }
    public string icon { get; set; } = "";
    public string CardRewardtype1 { get; set; } = ""; // first extra reward kind for card holders
    public int CardRewardnum1 { get; set; }
    public string CardRewardtype2 { get; set; } = ""; // second extra reward kind
    public int CardRewardnum2 { get; set; }
}
