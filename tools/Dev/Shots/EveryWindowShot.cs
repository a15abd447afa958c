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
            // Each stage on its own, so that one that fails costs only its own picture.
            foreach (var (stageName, stage) in WindowStageAttribute.StagesOf(window))
            {
                if (shot.Option("stage", stageName) != stageName)
                    continue;
                try
                {
                    WindowShot.Take(shot.Part(name), window, stageName, stage);
                }
                catch (Exception failure)
                {
                    var what = stageName == "" ? name : $"{name}:{stageName}";
                    shot.Audit?.Failed(what, failure.Message.Split('\n')[0]);
                    Console.Error.WriteLine($"{what}: {failure.Message.Split('\n')[0]}");
                    game.TakeExceptions();
                }
                BackToTheLobby(game);
                ClosePopUps(game);
            }
        }
        return true;
    }

    private static HashSet<string> Names(string? list) =>
        [.. (list ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries)];

    // A pop-up that a stage leaves open would stand over the next stage's window.
    public static void ClosePopUps(GameDriver game)
    {
        try
        {
            // Hidden ones too: one under a full window shows again once that window closes.
            var windows = UIController.Instance;
            foreach (var model in windows.winList.ToList())
                if (windows.IsPopup(model.winName))
                    windows.CloseWinImmediately(model.winName);
            game.Step();
        }
        catch (Exception failure)
        {
            Console.Error.WriteLine($"closing the pop-ups: {failure.Message.Split('\n')[0]}");
            game.TakeExceptions();
        }
    }

    // A window staged in a battle leaves the game there; the next is opened from the menus, as a player would.
    public static void BackToTheLobby(GameDriver game)
    {
        try
        {
            var battles = BattleController.Instance;
            if (battles.GameStation != GameStation.Battle)
                return;
            if (battles.CurrentController == game.Story)
                game.LeaveBattle();
            else
            {
                // A duel that has not come to its settlement is left by its pause window's way out.
                if (battles.CurrentController is BattleHuntController hunt)
                    hunt.UIExitBattle(OutGameStation.Break, pauseUIExit: true);
                else
                    battles.CurrentController?.ExitBattle();
                game.WaitUntil(
                    () => battles.GameStation != GameStation.Battle && !UIController.Instance.isLoading,
                    20,
                    "the menus"
                );
            }
        }
        catch (Exception failure)
        {
            Console.Error.WriteLine($"leaving the battle: {failure.Message.Split('\n')[0]}");
            game.TakeExceptions();
        }
    }
}
