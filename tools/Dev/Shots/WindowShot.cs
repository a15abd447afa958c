using FrameWork;

namespace Windage.Dev.Shots;

/// <summary>Pictures a window in the running game, once for each of its <see cref="WindowStageAttribute"/>s.</summary>
public sealed class WindowShot : IShotTarget
{
    public string Usage =>
        "a window's name, such as MainUI, opened in the running game [--stage NAME] [--wait SECONDS]";

    public int Order => -100;

    public bool Stage(ShotContext shot, string target)
    {
        if (!Enum.TryParse<WinName>(target, out var window) || window == WinName.None || !Enum.IsDefined(window))
            return false;
        var game = shot.Game;
        if (!game.IsStarted)
            game.Boot();
        if (!UIController.Instance.Get(window)!.IsBuilt)
            throw new DriverException($"it has no template {UIModel.Folder}{window}");

        foreach (var (name, stage) in WindowStageAttribute.StagesOf(window))
        {
            if (shot.Option("stage", name) == name)
                Take(shot, window, name, stage);
        }
        return true;
    }

    /// <summary>Sets one stage of the window up in the running game and pictures it.</summary>
    internal static void Take(ShotContext shot, WinName window, string name, Action<GameDriver> stage)
    {
        var game = shot.Game;
        ClearPopups(game);
        stage(game);
        game.WaitFor(window);
        game.StepSeconds(shot.Option("wait", 1f));
        PutAwayOffers(game, window);
        shot.Capture(name);
    }

    // An offer that the save's own clock brought in front of the window (a piggy bank at its last chance) would hide
    // the picture; the window under it is what is pictured.
    public static void PutAwayOffers(GameDriver game, WinName window)
    {
        var ui = UIController.Instance;
        for (
            var popup = ui.GetCurrentPopWin();
            popup != window && OfferPace.IsOffer(popup);
            popup = ui.GetCurrentPopWin()
        )
        {
            ui.CloseWinImmediately(popup);
            game.Step(2);
        }
    }

    private static void ClearPopups(GameDriver game)
    {
        var ui = UIController.Instance;
        game.WaitUntil(IsClear, 60, "the earlier pop-ups to close");

        bool IsClear()
        {
            if (ui.isFreezed || ui.isOnOpenWin)
                return false;
            var popup = ui.GetCurrentPopWin();
            if (popup != WinName.None)
                ui.CloseWinImmediately(popup);
            return popup == WinName.None;
        }
    }
}
