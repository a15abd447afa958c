namespace Windage.Game.Tests;

/// <summary>
/// Runs a test in a fresh game on a thread of its own, with its own state and data folder, so that tests run in any
/// order and side by side. The lambda may capture anything; an exception that the game logs fails the test.
/// </summary>
public static class Scenario
{
    /// <summary>Plays from the end of the start-up chain.</summary>
    public static void Run(Action<GameDriver> play, DriverOptions? options = null) =>
        RunBare(
            game =>
            {
                game.Boot();
                play(game);
            },
            options
        );

    /// <summary>
    /// Plays in an engine in which the game has not been started, which is much cheaper. Call
    /// <see cref="GameDriver.Boot"/> in it after arranging what start-up should find.
    /// </summary>
    public static void RunBare(Action<GameDriver> play, DriverOptions? options = null) =>
        GameThread.Run(() =>
        {
            using var game = new GameDriver(SideBySide(options ?? new DriverOptions()));
            play(game);
            game.Quit();
        });

    // Other tests' games run in the same process, which a pass of the collector asked for by one game stops in full:
    // the passes that the game asks for at its quiet moments took a fifth of the tests' time. A test of those passes
    // asks for them.
    private static DriverOptions SideBySide(DriverOptions options) =>
        options with
        {
            HasProcessToItself = options.HasProcessToItself ?? false,
        };

    /// <summary>
    /// Quits, and after the given time away plays on in a new game on the same files. Values may be carried over in
    /// captured variables; objects of the old game belong to it and end with it.
    /// </summary>
    public static void Restart(this GameDriver game, Action<GameDriver> play, TimeSpan away = default)
    {
        game.Quit();
        game.Clock.Advance(away);
        if (game.IsStarted)
            Run(play, game.Resumed);
        else
            RunBare(play, game.Resumed);
    }

    /// <summary>
    /// Moves the machine's zone, in the running game or, across a start, while it is closed, and plays on in the game
    /// that then runs.
    /// </summary>
    public static void MoveZone(this GameDriver game, string zone, bool acrossAStart, Action<GameDriver> play)
    {
        if (!acrossAStart)
        {
            game.ChangeZone(Zones.Of(zone));
            play(game);
            return;
        }
        game.Quit();
        game.Clock.ChangeZone(Zones.Of(zone));
        Run(play, game.Resumed);
    }
}
