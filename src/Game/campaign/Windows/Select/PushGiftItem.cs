/*
 * Shows the time left on one gift. Once playerGiftNumData is set, Update asks for the remaining
 * seconds whenever the countdown is due and passes them to ShowTime; at zero it forgets the gift
 * and hides the button. RefreshUI fills only the title and must be called separately after the
 * gift is set.
 */
using static FrameWork.CampaignView;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>A gift button that counts down in its two largest units, and goes when the offer ends.</summary>
public sealed class PushGiftItem : Component
{
    private const int Minute = 60,
        Hour = 3600,
        Day = 86400;
    private const float EndedWidth = 11.7f,
        LoneNumberX = -11;

    public TextLabel TimerDayText = null!,
        TimerHourText = null!,
        Timeleft = null!,
        Timeright = null!,
        TitleText = null!;

    private readonly EverySecond _countdown = new();

    [RuntimeOnly]
    public PlayerGiftNumData? playerGiftNumData { get; set; }

    public void OnClick() => OpenGift(playerGiftNumData);

    /// <summary>
    /// Only hides the button; nothing in this class shows it again. A successful gift purchase
    /// event lands here too.
    /// </summary>
    public void Refresh() => Owner.SetActive(false);

    public void RefreshUI()
    {
        if (playerGiftNumData is { } gift)
            TitleText.Text = Text(PurchaseSystem.Instance.GetPurchaseItems(gift.giftID)?.nameIndex);
    }

    protected override void Created()
    {
        Require<UIBtnBase>().AddListener(OnClick);
        EventCenter.Register(ConstKey.Event_PushGiftSuccess, Refresh);
    }

    protected override void Destroyed() => EventCenter.Unregister(ConstKey.Event_PushGiftSuccess, Refresh);

    protected override void Update()
    {
        // The gift is tested first, so the countdown is not consulted while there is nothing to
        // count.
        if (playerGiftNumData is not { } gift || !_countdown.IsDue())
            return;
        var left = PlayerGiftSystem.Instance.SecondsLeft(gift);
        if (left > 0)
        {
            ShowTime((int)left);
            return;
        }

        TimerHourText.Rect.SizeDelta = TimerHourText.Rect.SizeDelta with { X = EndedWidth };
        // Dropping the gift stops further counting and leaves OnClick with null.
        playerGiftNumData = null;
        Refresh();
    }

    private void ShowTime(int seconds)
    {
        if (seconds == 0)
            return;
        (TimerDayText.Text, Timeleft.Text, TimerHourText.Text, Timeright.Text) = seconds switch
        {
            > Day => ($"{seconds / Day}", Text("Member10"), $"{seconds % Day / Hour}", Text("mp28")),
            > Hour => ($"{seconds / Hour}", Text("mp28"), $"{seconds % Hour / Minute}", Text("mp29")),
            > Minute => ($"{seconds / Minute}", Text("mp29"), $"{seconds % Minute}", Text("mp30")),
            _ => ("", "", $"{seconds}", Text("mp30")),
        };
        // Same condition as the last arm above, where the left pair is blank and the lone number
        // is shifted.
        if (seconds <= Minute)
            TimerHourText.Rect.AnchoredPosition = TimerHourText.Rect.AnchoredPosition with { X = LoneNumberX };
    }
}
