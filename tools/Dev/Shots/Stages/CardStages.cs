/*
 * Shows the player's card, its arena tab and the pop-ups for name and portrait. Each stage changes
 * the player first and opens the card afterwards, then clicks on from there.
 */
using FrameWork;

namespace Windage.Dev.Shots;

/// <summary>The player's card and its pop-ups, opened from the lobby's bar as a player would.</summary>
public static class CardStages
{
    [WindowStage(WinName.PlayerInfoUI)]
    public static void Seasoned(GameDriver game)
    {
        // The cast gives the collection expression a type, which foreach needs.
        foreach (var mission in (int[])[100101, 100102, 100103, 100104, 100105])
            game.Pass(mission);
        // Experience adds up: ArenaTab calls this stage again, so running both in one game adds
        // 320.
        Player.player.level.AddExp(160);
        game.OpenCard();
    }

    /// <summary>The widest name that the rules allow.</summary>
    [WindowStage(WinName.PlayerInfoUI)]
    public static void WideName(GameDriver game)
    {
        Player.player.SaveName("WWWWWWWWWWWWWWW");
        game.OpenCard();
    }

    [WindowStage(WinName.PlayerInfoUI)]
    public static void ArenaTab(GameDriver game)
    {
        Seasoned(game);
        game.Click("pvpBtn");
        game.StepSeconds(0.5f);
    }

    [WindowStage(WinName.ChangeNamePopUI)]
    public static void Typing(GameDriver game)
    {
        game.OpenCard();
        game.Click("NameBtn");
        game.WaitFor(WinName.ChangeNamePopUI);
        // The name is only typed and not confirmed, so this stage does not save it.
        game.Type("Kestrel*07");
        game.StepSeconds(0.3f);
    }

    [WindowStage(WinName.ChangeHeadImagePopUI)]
    public static void Portraits(GameDriver game)
    {
        // Portrait 13 is granted here because it is the one picked below.
        foreach (var portrait in (int[])[9, 13, 16])
            Player.player.GetHeadImage(portrait);
        game.OpenCard();
        game.Click("headImageBtn");
        game.WaitFor(WinName.ChangeHeadImagePopUI);
        game.PickPortrait("touxiang_13");
    }
}
