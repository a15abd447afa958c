/*
 * Copies a sign-in row into fields that the calendar and the claim read.
 */
using FrameWork.Data;

namespace FrameWork;

/// <summary>A day of the sign-in calendar, as its row gives it.</summary>
public sealed class SignInItem(SignIn row)
{
    public int time = row.time;
    public int rewardnum = row.Rewardnum;
    public string rewardtype = row.Rewardtype;
    /// <summary>
    /// SignMgr.GetItems matches this to the month: 1 for odd, 2 for even.
    /// </summary>
    public int state = row.state;
    public int ID = row.ID;
    public string icon = row.icon;
    public string CardRewardtype1 = row.CardRewardtype1;
    public int CardRewardnum1 = row.CardRewardnum1;
    public string CardRewardtype2 = row.CardRewardtype2;
    public int CardRewardnum2 = row.CardRewardnum2;

    /// <summary>
    /// SignInPopUI pays any other type as diamonds.
    /// </summary>
    public bool IsGold => rewardtype == "gold";
}
