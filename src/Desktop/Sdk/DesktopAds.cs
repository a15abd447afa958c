using FrameWork;
using SDK;
using Windage.Engine.UI;

namespace Windage.Desktop.Sdk;

/// <summary>Shows a short card in place of an advertisement. Closing it early forfeits the reward.</summary>
internal sealed class DesktopAds : INativeObject
{
    private const float Seconds = 3;

    private static readonly string[] Sponsors = ["Kestrel", "Osprey", "Nightjar", "Lynx"];

    private int _shown;
    private bool _isShowing;

    public object? Call(string method, params object[] args)
    {
        if (method == "isReady")
            return !_isShowing;
        if (!_isShowing)
            Show(isRewarded: method == "showRewardVideoAd");
        return null;
    }

    private void Show(bool isRewarded)
    {
        _isShowing = true;
        Report(E_AdCallBackState.CallShow);
        Report(E_AdCallBackState.Display);

        var texts = LanguageController.Instance;
        var sponsor = Sponsors[_shown++ % Sponsors.Length];
        var card = new SystemDialog("AdvertisementCard", End);
        card.Part<Image>("picture").Sprite = Assets.Load<Sprite>("UI/Gift/weapon/" + sponsor);
        card.Part<TextLabel>("product").Text = sponsor;
        card.Part<TextLabel>("slogan").Text = texts.GetContent("desktop.ad." + sponsor);
        card.Part<TextLabel>("terms").Text = texts.GetContent(isRewarded ? "desktop.ad.reward" : "desktop.ad.break");
        var progress = card.Part<Image>("progress");
        card.Ticked += age =>
        {
            progress.FillAmount = age / Seconds;
            if (age >= Seconds)
                card.Close(Finish);
        };

        void Finish()
        {
            if (isRewarded)
                Report(E_AdCallBackState.Rewarded);
            End();
        }

        void End()
        {
            _isShowing = false;
            NativeBridge.Send(nameof(AdUACommunication.AdRevenueCallBack), "0");
            Report(E_AdCallBackState.Close);
        }

        void Report(E_AdCallBackState state) =>
            NativeBridge.Send(
                isRewarded
                    ? nameof(AdUACommunication.RewardVideoAdCallBackState)
                    : nameof(AdUACommunication.InterstitialAdCallBackState),
                $"{(int)state}"
            );
    }
}
