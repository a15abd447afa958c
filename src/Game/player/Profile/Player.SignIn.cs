namespace FrameWork;

// The daily sign-in's record: the days signed this month, and when the player last signed.
public sealed partial class Player
{
    /// <summary>Records a day as signed; with <paramref name="cardBonus"/>, also the day of the card's bonus.</summary>
    public void SignDay(DateTime now, long dayTicks, bool cardBonus) =>
        Together(() =>
        {
            Set(nameof(SignTime), now);
            if (cardBonus)
                Set(nameof(WeekMonthTime), now);
            Set(nameof(signDays), signDays + "_" + dayTicks);
        });

    public void ClearSignDays() => Set(nameof(signDays), "");
}
