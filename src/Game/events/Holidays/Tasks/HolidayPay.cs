using static FrameWork.RewardTipController;

namespace FrameWork;

/// <summary>
/// The points that a holiday's tasks pay: pumpkins while a Halloween runs, which its exchange takes, and the
/// currency holiday's points otherwise.
/// </summary>
public static class HolidayPay
{
    public static bool PaysPumpkins(HolidayType holiday) =>
        holiday is HolidayType.Halloween or HolidayType.Halloween_2020 or HolidayType.Halloween_2022;

    /// <summary>Grants the points; call it inside the write that marks the task paid.</summary>
    public static void Points(HolidayType holiday, int points)
    {
        if (PaysPumpkins(holiday))
            Player.player.pumpkin.GetObjDirect(points);
        else
            Player.player.AddCurrencyIntegral(points);
    }

    public static void ShowPoints(HolidayType holiday, int points)
    {
        AddReward(new(PaysPumpkins(holiday) ? RewardType.Pumpkin : RewardType.CurrencyIntegral, points));
        ShowRewardTip();
    }
}
