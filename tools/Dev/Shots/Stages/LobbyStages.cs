/*
 * Opens the lobby and the small windows that come up over it, mostly by handing a window the
 * arguments it would get in play. Where a window depends on the player's state, such as chapters,
 * gold, talents or energy, the stage changes the shared Player.player or passes chapters first and
 * opens the window afterwards. A few stages instead click their way to a pop-up, so that the
 * game's own code raises it.
 */
using FrameWork;
using FrameWork.Chapter;
using static FrameWork.RewardTipController;

namespace Windage.Dev.Shots;

/// <summary>The lobby and its pop-ups, with the arguments that their callers give them.</summary>
public static class LobbyStages
{
    /// <summary>
    /// For windows that want a callback: a button pressed on the stage has something to call, and
    /// nothing happens.
    /// </summary>
    private static readonly Action Nothing = () => { };

    // What the game's own callers hand these windows: texts of the tables, in the language in use.
    private static string Text(string key) => LanguageController.Instance.GetContent(key);

    [WindowStage(WinName.MainUI)]
    public static void NewPlayer(GameDriver game) => game.WaitFor(WinName.MainUI);

    [WindowStage(WinName.MainUI)]
    public static void Veteran(GameDriver game)
    {
        game.PassChapter(1);
        Player.player.gold.Earn(12450);
        // Leaves the lobby for another window and comes back, so that it is shown anew with the
        // chapter passed and the gold earned above.
        game.Open(WinName.FileUI);
        game.Click("btnReturn");
        game.WaitFor(WinName.MainUI);
        game.StepSeconds(1);
    }

    /// <summary>Back in the lobby in the third chapter, which shows its own place.</summary>
    [WindowStage(WinName.MainUI)]
    public static void InTheDesert(GameDriver game)
    {
        game.PassChapter(1);
        game.PassChapter(2);
        // The list counts from zero, so index 2 is the third chapter. The two before it are passed
        // first, in order, and the lobby is then left and entered again to show the new place.
        ChapterController.Instance.SelectChapter(ChapterController.Instance.chapters[2].chapterID);
        game.Open(WinName.FileUI);
        game.Click("btnReturn");
        game.WaitFor(WinName.MainUI);
        game.StepSeconds(1);
    }

    [WindowStage(WinName.TalentUI)]
    public static void Talents(GameDriver game)
    {
        // The skill is owned before the window opens, so the talent page is built with it.
        Player.player.talent.AddOwnSkill(TalentName.SoundPerception);
        game.Open(WinName.TalentUI);
        game.ClickText("Spotter Drone");
        game.StepSeconds(1.5f);
    }

    [WindowStage(WinName.TalentPopUI)]
    public static void Learned(GameDriver game)
    {
        game.Open(WinName.TalentUI);
        game.Click("trainingBtn");
        game.WaitFor(WinName.TalentPopUI);
    }

    [WindowStage(WinName.GeneralPaymentWindowUI)]
    public static void SecondReset(GameDriver game)
    {
        Player.player.talent.AddOwnSkill(TalentName.SoundPerception);
        // The first reset is done here in code, so the click on the button below asks for the
        // second, which is the one that brings up the payment window. The skill added before it
        // gives that first reset something to undo.
        Player.player.ResetTalent();
        game.Open(WinName.TalentUI);
        game.Click("resetBtn");
        game.WaitFor(WinName.GeneralPaymentWindowUI);
    }

    [WindowStage(WinName.DiamondBuyConfirmWindowUI)]
    public static void Reset(GameDriver game)
    {
        game.Open(WinName.DiamondBuyConfirmWindowUI);
        // This window takes its text and price through Init once it is open, not as arguments of
        // Open, so the view has to exist by now. Both callbacks are null, as the stage only shows
        // the question.
        UIController
            .Instance.View<DiamondBuyConfirmWindowUI>(WinName.DiamondBuyConfirmWindowUI)!
            .Init("您确定要进行重置吗？", 20, null, null);
    }

    [WindowStage(WinName.RewardTipWindowUI)]
    public static void Rewards(GameDriver game)
    {
        // Rewards are gathered one by one and shown together: nothing is opened until
        // ShowRewardTip, so a further reward has to be added before that call.
        AddReward(new(RewardType.Coin, 2400, ads: true));
        AddReward(new(RewardType.Diamond, 15));
        AddReward(new(RewardType.Energy, 5));
        ShowRewardTip();
        game.WaitFor(WinName.RewardTipWindowUI);
    }

    /// <summary>
    /// The amount is passed as an untyped argument, where an int and a long are different types.
    /// Keep the L suffix, or the window receives another type than it does now.
    /// </summary>
    [WindowStage(WinName.CurrencyRecommendationPopUI)]
    public static void ShortOfGold(GameDriver game) =>
        game.Open(WinName.CurrencyRecommendationPopUI, PurchaseType.Gold, 3200L);

    [WindowStage(WinName.CurrencyRecommendationPopUI)]
    public static void ShortOfDiamonds(GameDriver game)
    {
        GamePlay.Instance.tagName = "Tag1_2";
        game.Open(WinName.CurrencyRecommendationPopUI, PurchaseType.Diamond, 60L);
    }

    [WindowStage(WinName.EnergyUI)]
    public static void Tired(GameDriver game)
    {
        // Takes away exactly what the player has, so any amount ends at zero: 7 changes by -7.
        Player.player.energyValue.ChangeEnergy(-Player.player.energyValue.energyValue);
        game.Open(WinName.EnergyUI);
        UICommpont.Instance.TopMenuComponent.tili.SetActive(true);
    }

    [WindowStage(WinName.UnlockChapterWindowUI)]
    public static void Downtown(GameDriver game) =>
        game.Open(WinName.UnlockChapterWindowUI, ChapterController.Instance.GetChapterByIndex(2));

    [WindowStage(WinName.MessagePopUI)]
    public static void Grave(GameDriver game) => game.Open(WinName.MessagePopUI, Text("warn001"), Text("4.1New02"));

    [WindowStage(WinName.MessageTwoPopUI)]
    public static void Question(GameDriver game) =>
        game.Open(WinName.MessageTwoPopUI, Text("GuildWars004"), Text("GuildWars005"));

    [WindowStage(WinName.UniversalPopWin)]
    public static void TwoButtons(GameDriver game) =>
        game.Open(WinName.UniversalPopWin, Text("PVPwar03"), Text("PVPwar04"), null, Nothing);

    [WindowStage(WinName.GeneralTipWindowUI)]
    public static void Vip(GameDriver game) => game.Open(WinName.GeneralTipWindowUI, Text("Member40"), "modeType1", 0);

    [WindowStage(WinName.GeneralPopWindow)]
    public static void Price(GameDriver game) =>
        game.Open(WinName.GeneralPopWindow, Text("failure.skip"), Text("window.skip"), 1, 1500, null);

    [WindowStage(WinName.MoneyNotEnoughWindowUI)]
    public static void Poor(GameDriver game) => game.Open(WinName.MoneyNotEnoughWindowUI, 1);

    [WindowStage(WinName.BuyWindowUI)]
    public static void RuneBag(GameDriver game) =>
        game.Open(WinName.BuyWindowUI, PurchaseType.Diamond, Text("runes.bag"), 120);

    [WindowStage(WinName.TipPopWin)]
    public static void Ranks(GameDriver game) => game.Open(WinName.TipPopWin, TipPopType.RankUI);

    [WindowStage(WinName.TipPopWin)]
    public static void Portrait(GameDriver game) => game.Open(WinName.TipPopWin, TipPopType.GetHead, 2);

    [WindowStage(WinName.TipPopWin)]
    public static void ArenaWeapon(GameDriver game) => game.Open(WinName.TipPopWin, TipPopType.PVPWeaponTip);
}
