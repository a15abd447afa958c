/*
 * Drives the hunting mode's top bar. Created leads to AfterGameInit, which wires the buttons,
 * fills in the gold and the score and subscribes to changes of both, so the numbers follow the
 * player's data from then on. Windows of the mode call Open to show the bar under a title of their
 * choice.
 */
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>The hunting mode's bar: its currency, its score and a title.</summary>
public sealed class TopMenuHunter : SlidingBar
{
    private const int OffersTab = 0,
        CurrencyTab = 1;

    public TextFlash scoreNum = null!;
    public TextLabel txtTitle = null!;

    public enum TopTitleTxt
    {
        Default,
        Weapon,
        Shop,
        Rank,
        Rifles,
    }

    /// <summary>
    /// The title is set in the callback handed to Show. A kind without its own case, such as
    /// Default, gets the text of "set016".
    /// </summary>
    public void Open(TopTitleTxt txtType) =>
        Show(
            withAnim: true,
            () =>
                txtTitle.Text = Text(
                    txtType switch
                    {
                        TopTitleTxt.Weapon => "PVPmain02",
                        TopTitleTxt.Shop => "mp2",
                        TopTitleTxt.Rank => "PVPmain05",
                        TopTitleTxt.Rifles => "hunt.arsenal",
                        _ => "set016",
                    }
                )
        );

    public void RefreshScore() => scoreNum.SetValue(0, HunterPlayer.hunterPlayer.HunterScore);

    protected override void Created() => AfterGameInit();

    private void AfterGameInit()
    {
        btnShop.AddListener(() => Windows.OpenWin(WinName.HunterGiftBagUI, OpenFlag.Popup, OffersTab));
        diamondButton.AddListener(() => Windows.OpenWin(WinName.HunterGiftBagUI, OpenFlag.Popup, CurrencyTab));
        btnReturn.AddListener(OnBtnReturnClicked);
        EventCenter.Register(ConstKey.Event_Hunt_Score, RefreshScore);
        var currency = HunterPlayer.hunterPlayer.HunterGold;
        // The change event tells only of later changes, so the present count is put in by hand
        // first.
        diamNum.SetValue(currency.ownCount, currency.ownCount);
        currency.OnOwnHunterGoldCountChanged += diamNum.SetValue;
        RefreshScore();
    }
}
