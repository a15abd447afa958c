/*
 * Puts the battle pass into a known state, then opens its window. The four stages all start with
 * StartBattlePass(3) and finish changing progress before OpenBattlePass, so the window is built on
 * the finished state. From there the window's own click handlers lead on to the ladder or the
 * rules.
 */
using FrameWork;

namespace Windage.Dev.Shots;

/// <summary>The battle pass on its tasks and on its ladder, a few days into a period, before and after its track is bought.</summary>
public static class PassStages
{
    [WindowStage(WinName.CheckPassActivityWin)]
    public static void PassTasks(GameDriver game)
    {
        var pass = game.StartBattlePass(3);
        var profile = Player.player;
        for (var mission = 0; mission < 3; mission++)
            profile.SetThisDayFinishNum(profile.PVECompleteInfo, nameof(Player.PVECompleteInfo));
        pass.RefTaskInfo();
        game.OpenBattlePass();
    }

    [WindowStage(WinName.CheckPassActivityWin)]
    public static void PassLevels(GameDriver game)
    {
        var pass = game.StartBattlePass(3);
        // Only the shortfall is granted: a score of 100 gets 240 more, and one of 340 or above is
        // left as it is.
        if (pass.CheckPassScore!.count < 340)
            pass.CheckPassScore.GetObjDirect(340 - pass.CheckPassScore.count);
        var window = game.OpenBattlePass();
        window.OnClickRewardBtn();
    }

    [WindowStage(WinName.CheckPassActivityWin)]
    public static void PassBought(GameDriver game)
    {
        var pass = game.StartBattlePass(3);
        if (pass.CheckPassScore!.count < 640)
            pass.CheckPassScore.GetObjDirect(640 - pass.CheckPassScore.count);
        pass.SetCheckPassVip(true);
        var window = game.OpenBattlePass();
        window.OnClickGetRewardBtn();
        game.StepSeconds(1);
        // The reward window is dealt with only if claiming has opened it within the second, and
        // before the ladder is shown.
        if (game.IsOpen(WinName.RewardTipWindowUI))
            game.Click("RewardTipWindowUI/CollectButton");
        window.OnClickRewardBtn();
    }

    [WindowStage(WinName.RuleWindow)]
    public static void PassRules(GameDriver game)
    {
        game.StartBattlePass(3);
        game.OpenBattlePass().OnTipsClick();
    }
}
