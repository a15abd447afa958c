using FrameWork;
using FrameWork.Battle;

namespace Windage.Dev.Shots;

/// <summary>
/// Every window of the game, each at every stage it has, one after another in one game: what a translator looks at.
/// A window that cannot be shown is reported and the next one taken.
/// </summary>
public sealed class EveryWindowShot : IShotTarget
{
    public const string Target = "windows";

    public string Usage =>
        $"{Target}: every window at each of its stages, with a report of its texts in texts.txt, in games of their own [--jobs N] [--skip NAME,NAME] [--only NAME,NAME]";

    public int Order => -200;

    public bool Stage(ShotContext shot, string target)
    {
        if (target != Target)
            return false;
        var game = shot.Game;
        if (!game.IsStarted)
            game.Boot();
        var only = Names(shot.Option("only"));
        var skipped = Names(shot.Option("skip"));
        var from = shot.Option("from");
        foreach (var window in Enum.GetValues<WinName>())
        {
            var name = window.ToString();
            if (from != null && name != from && only.Count == 0)
                continue;
            from = null;
            if (window == WinName.None || skipped.Contains(name) || only.Count > 0 && !only.Contains(name))
                continue;
            if (UIController.Instance.Get(window) is not { IsBuilt: true })
                continue;
            try
            {
                new WindowShot().Stage(shot.Part(name), name);
            }
            catch (Exception failure)
            {
                shot.Audit?.Failed(name, failure.Message.Split('\n')[0]);
                Console.Error.WriteLine($"{name}: {failure.Message.Split('\n')[0]}");
                game.TakeExceptions();
            }
            BackToTheLobby(game);
        }
        return true;
    }

    private static HashSet<string> Names(string? list) =>
        [.. (list ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries)];

    // A window staged in a battle leaves the game there; the next is opened from the menus, as a player would.
    private static void BackToTheLobby(GameDriver game)
    {
        try
        {
            if (BattleController.Instance?.GameStation == GameStation.Battle)
                game.LeaveBattle();
        }
        catch (Exception failure)
        {
            Console.Error.WriteLine($"leaving the battle: {failure.Message.Split('\n')[0]}");
            game.TakeExceptions();
        }
    }
}
