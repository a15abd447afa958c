using FrameWork;

namespace Windage.Dev.Shots;

/// <summary>The guild's windows, on a played save whose guild bots have joined and talked in for a day.</summary>
public static class GuildStages
{
    [WindowStage(WinName.GuildBattleEndWindow)]
    public static void AfterAMatch(GameDriver game)
    {
        Founded(game);
        var arena = game.EnterArena();
        game.WaitUntil(() => arena.IsResult, 240, "the match's time to run out");
        game.WaitFor(WinName.GuildBattleEndWindow);
        game.StepSeconds(1);
    }

    /// <summary>A played save in a guild of its own, founded a day ago and joined by bots since.</summary>
    public static void Founded(GameDriver game)
    {
        ShopStages.Played(game);
        game.WaitUntil(() => NetTimeService.Instance.IsServerTime, 30, "the server's time");
        var guilds = GuildSystem.Instance;
        if (!guilds.IsInGuild)
        {
            guilds.GuildCteate("Evening Watch", 6, "We fight every guild battle. Say hi in chat.", 0, 0);
            game.WaitUntil(() => guilds.IsInGuild && guilds.mySelfInfo.isInit, 20, "the guild to be founded");
            game.StepSeconds(2);
            if (game.IsOpen(WinName.GuildWindowUI))
                UIController.Instance.Back();
            game.StepSeconds(1);
        }
        game.AdvanceClock(TimeSpan.FromHours(20));
        guilds.GuildSearch(guilds.mySelfGuild.id, false);
        game.StepSeconds(1);
    }
}
