using FrameWork;
using FrameWork.SavingPot;
using Windage.Dev.Plays;

namespace Windage.Dev;

/// <summary>The piggy bank and the turn of the offers, for scripts about what a full bank offers and when.</summary>
public static class PiggyBankVerbs
{
    /// <summary>
    /// Fills the piggy bank to so many percent, as missions won would, its full notice not yet shown; the panels that
    /// show it are drawn again.
    /// </summary>
    [PlayVerb]
    public static void FillPiggyBank(Play play, int percent)
    {
        var bank = SavingPotController.Instance.goldPig;
        bank.UnlockSavingPot();
        bank.currentValue = bank.max * Math.Clamp(percent, 0, 100) / 100;
        bank.showFull = false;
        bank.SaveData();
        bank.OnRefreshState?.Invoke();
        play.Game.Step();
    }

    /// <summary>Counts an offer as made since the last mission began, as a sale that has just been shown would.</summary>
    [PlayVerb]
    public static void TakeOfferTurn(Play play)
    {
        OfferPace.Instance.TryShow(WinName.PremiumPopUI);
        play.Game.Step();
    }
}
