using FrameWork;

namespace Windage.Dev.Shots;

/// <summary>The mail box of a new player, whom the server greets with a gift.</summary>
public static class MailStages
{
    [WindowStage(WinName.MailUI)]
    public static void Welcome(GameDriver game) => game.Open(WinName.MailUI);

    [WindowStage(WinName.MailUI)]
    public static void Gift(GameDriver game)
    {
        game.Open(WinName.MailUI);
        game.ClickText("Your signing bonus");
        game.StepSeconds(0.5f);
    }

    [WindowStage(WinName.MailUI)]
    public static void Claimed(GameDriver game)
    {
        Gift(game);
        game.Click("Get_Btn");
        game.WaitFor(WinName.RewardTipWindowUI);
        game.StepSeconds(1);
        game.Press(Key.Escape);
        game.WaitForClosed(WinName.RewardTipWindowUI);
        game.StepSeconds(0.5f);
    }

    [WindowStage(WinName.MailUI)]
    public static void Empty(GameDriver game)
    {
        Claimed(game);
        game.Click("Delete_Btn");
        game.Click("Delete_Btn");
        game.StepSeconds(0.5f);
    }
}
