using System.Runtime.ExceptionServices;

namespace Windage.Dev;

/// <summary>
/// Runs a game on a thread of its own, which is where its runtime belongs: games started so, one after another or
/// side by side, share nothing but the process.
/// </summary>
public static class GameThread
{
    // A game's deep template and AI recursion needs more than a worker thread's default stack.
    private const int StackSize = 16 << 20;

    /// <summary>Runs the action on a new thread and waits for it; its failure is thrown here.</summary>
    public static void Run(Action action) => Start(action).Join();

    /// <summary>Boots a game with these options on a new thread, plays it and waits for it, as one start of a save.</summary>
    public static void RunBooted(DriverOptions options, Action<GameDriver> play) =>
        Run(() =>
        {
            using var game = new GameDriver(options);
            game.Boot();
            play(game);
        });

    /// <summary>Starts the action on a new thread; <see cref="Started.Join"/> waits for it and throws its failure.</summary>
    public static Started Start(Action action)
    {
        var started = new Started();
        // Nothing of the caller's game comes along: the action makes its own.
        using (ExecutionContext.SuppressFlow())
        {
            started.Thread = new Thread(
                () =>
                {
                    try
                    {
                        action();
                    }
                    catch (Exception exception)
                    {
                        started.Failure = ExceptionDispatchInfo.Capture(exception);
                    }
                },
                StackSize
            )
            {
                Name = "Game",
                IsBackground = true,
            };
            started.Thread.Start();
        }
        return started;
    }

    /// <summary>A game's thread that has been started.</summary>
    public sealed class Started
    {
        internal Thread Thread { get; set; } = null!;

        internal ExceptionDispatchInfo? Failure { get; set; }

        public void Join()
        {
            Thread.Join();
            Failure?.Throw();
        }
    }
}
