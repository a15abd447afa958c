using Windage.RaylibHost;

namespace Windage.Dev.Bench;

/// <summary>The game as a benchmark of its first moments meets it: in a 1280x720 window, booted to the lobby.</summary>
public static class BenchGame
{
    private const int LobbyFrames = 30;

    /// <summary>Boots the game with every frame's time and allocation written to the log, and lets the lobby settle.</summary>
    public static GameDriver Boot(FrameLog frames)
    {
        var game = new GameDriver(new DriverOptions { HasWindow = true, ScreenSize = (1280, 720) });
        game.Stepped = frames.Add;
        game.Boot();
        game.Step(LobbyFrames);
        // As the game's own window draws: without a graphics card, some polish gives way to the frame rate.
        Runtime.Find<GameWindow>()!.Renderer.IsRealTime = true;
        return game;
    }
}
