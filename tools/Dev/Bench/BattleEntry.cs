using System.Diagnostics;
using Windage.RaylibHost;

namespace Windage.Dev.Bench;

/// <summary>
/// The way into a battle as a player meets it: from the click that starts it until its first frame of play, drawn in
/// the window frame by frame as the game does. The clock goes on by as long as each frame took, at least a sixtieth of
/// a second unless the game has lifted its frame cap (as beneath a full loading cover, where the window's loop does not
/// hold frames to their turn), so that a cover's waits pass as they would; waits for loading threads are counted in.
/// </summary>
public static class BattleEntry
{
    private const double MostSeconds = 30;
    private const int LobbyFrames = 10;

    /// <summary>
    /// Draws the lobby a few times. The game's own window draws every frame, so a player meets it drawn many times
    /// before entering a battle; without these frames, the entry would pay for the first drawing of the whole game,
    /// which belongs to the launch.
    /// </summary>
    public static void ShowLobby(GameDriver game, GameWindow window)
    {
        for (var i = 0; i < LobbyFrames; i++)
        {
            game.Step();
            window.Draw();
        }
    }

    /// <summary>Clicks, then steps and draws until the battle is in play; returns the seconds that took.</summary>
    /// <param name="begun">
    /// Where the click only opens a wait that the mode means the player to sit through, such as a search for a rival,
    /// whether the way into the battle has begun; the frames before it are not counted.
    /// </param>
    public static double Seconds(
        GameDriver game,
        GameWindow window,
        Action click,
        Func<bool> inPlay,
        Func<bool>? begun = null
    )
    {
        var total = TimeSpan.Zero;
        if (begun != null)
        {
            click();
            for (var frames = 0; !begun(); frames++)
            {
                if (frames > MostSeconds * GameDriver.FramesPerSecond)
                    throw game.Failure($"The way into the battle did not begin within {MostSeconds} s.");
                game.Step();
                window.Draw();
            }
            click = () => { };
        }
        var watch = Stopwatch.StartNew();
        click();
        var taken = watch.Elapsed;
        var paced = game.FrameLength;
        try
        {
            while (!inPlay())
            {
                // A frame lasts at least its turn, unless the game has lifted its cap for now, as the window's loop reads
                // it before each frame.
                var least = App.IsFrameCapLifted ? TimeSpan.Zero : ManualClock.FrameLength;
                game.FrameLength = least;
                game.Step();
                window.Draw();
                taken = watch.Elapsed;
                if (taken > least)
                    game.Clock.Advance(taken - least);
                total += taken > least ? taken : least;
                if (total.TotalSeconds > MostSeconds)
                    throw game.Failure($"The battle was not in play within {MostSeconds} s.");
                watch.Restart();
            }
        }
        finally
        {
            game.FrameLength = paced;
        }
        return total.TotalSeconds;
    }
}
