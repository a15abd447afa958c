using FrameWork;
using FrameWork.Battle;

namespace Windage.Dev.Bench;

/// <summary>What every mode's benchmark asks of a battle, whichever mode runs it.</summary>
public static class ModeBattle
{
    /// <summary>The battle's scene shows and no loading cover is up: the first frame of play.</summary>
    public static bool Shows =>
        BattleController.Instance.GameStation == GameStation.Battle && !UIController.Instance.isLoading;

    /// <summary>
    /// The player pauses with Esc, looks for a third of a second, and goes back to the fight the same way; a mode whose
    /// Esc opens nothing goes on as it was.
    /// </summary>
    public static void PauseAndGoOn(GameDriver game)
    {
        const int Frames = 20;
        var shown = UIController.Instance.currentUI?.winName;
        game.Press(Key.Escape);
        var paused = UIController.Instance.currentUI?.winName;
        for (var i = 0; i < Frames && paused == shown; i++)
        {
            game.Step();
            paused = UIController.Instance.currentUI?.winName;
        }
        if (paused is not { } window || paused == shown)
            return;
        game.Step(Frames);
        game.Press(Key.Escape);
        game.WaitForClosed(window, 5);
        game.Step(Frames);
    }

    /// <summary>The lobby is giving way to a battle: its scene or a loading cover is on the way.</summary>
    public static bool Leaves =>
        BattleController.Instance.GameStation != GameStation.UI || UIController.Instance.isLoading;
}
