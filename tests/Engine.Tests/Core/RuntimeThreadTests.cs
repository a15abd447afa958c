/*
 * Checks which game Runtime.Current names, on a game's own thread and on the threads its work is
 * sent to. GameOnThread plays one short game: Play starts a runtime, sends work off the thread by
 * several roads, and Note records the road with the runtime seen there. The test starts two such
 * games, joins both threads, and only then reads Seen and Failure. The other test follows Current
 * and IsRunning on a single thread as one game ends and the next begins.
 */
namespace Windage.Engine.Tests.Core;

public sealed class RuntimeThreadTests
{
    // Two games at once, each on its own thread: what each sends off its thread, by whatever road, is still its own,
    // and what a worker posts back is run by that game alone.
    [Fact]
    public void Work_sent_off_a_games_thread_belongs_to_that_game()
    {
        var games = new[] { 1, 2 }.Select(seed => new GameOnThread(seed)).ToList();

        // Both threads are started before either is joined, so that the games can overlap.
        games.ForEach(game => game.Thread.Start());
        games.ForEach(game => Assert.True(game.Thread.Join(TimeSpan.FromSeconds(30))));

        foreach (var game in games)
        {
            // Checked first, because an exception in Play would leave the list short and hide the
            // cause.
            Assert.Null(game.Failure);
            Assert.All(game.Seen, seen => Assert.Same(game.Runtime, seen.Runtime));
            // The order is fixed because Play waits for one road to end before it takes the next.
            Assert.Equal(
                ["background", "nested", "task", "await", "timer", "posted"],
                game.Seen.Select(seen => seen.Road)
            );
        }
    }

    [Fact]
    public void A_game_that_has_ended_stays_current_until_the_next_one_starts()
    {
        static Runtime Start() =>
            new(new RuntimeOptions { DataFolder = Path.GetTempPath(), Clock = new ManualClock() });
        Exception? failure = null;
        // A fresh thread carries no game from another test. An exception that escaped it would end
        // the process, so it is caught there and checked after the join.
        var thread = new Thread(() =>
            failure = Record.Exception(() =>
            {
                var first = Start();
                first.Dispose();
                Assert.Equal((first, false), (Runtime.Current, Runtime.IsRunning));

                using var second = Start();
                Assert.Equal((second, true), (Runtime.Current, Runtime.IsRunning));
                // The second game is still running here, so starting a third on the same thread is
                // refused.
                Assert.Throws<InvalidOperationException>(Start);
            })
        );

        thread.Start();
        thread.Join();
        Assert.Null(failure);
    }

    private sealed class GameOnThread
    {
        private readonly int _seed;

        public GameOnThread(int seed)
        {
            _seed = seed;
            Thread = new Thread(Play);
        }

        public Thread Thread { get; }

        public Runtime? Runtime { get; private set; }

        public List<(string Road, Runtime Runtime)> Seen { get; } = [];

        public Exception? Failure { get; private set; }

        private void Note(string road)
        {
            // Notes come from several threads. Current is read on the thread that makes the note,
            // which is the very thing under test.
            lock (Seen)
                Seen.Add((road, Runtime.Current));
        }

        private void Play()
        {
            try
            {
                var clock = new ManualClock();
                using var runtime = Runtime = new Runtime(
                    new RuntimeOptions
                    {
                        DataFolder = Path.GetTempPath(),
                        Clock = clock,
                        Seed = _seed,
                    }
                );
                Background
                    .Run(() =>
                    {
                        Note("background");
                        // Started from a worker instead of the game's thread, so the game has to
                        // be passed on a second time.
                        Background.Run(() => Note("nested")).Wait();
                    })
                    .Wait();
                Task.Run(() => Note("task")).Wait();
                Awaited().Wait();
                using var timerDone = new ManualResetEventSlim();
                using var timer = new Timer(
                    _ =>
                    {
                        Note("timer");
                        timerDone.Set();
                    },
                    null,
                    10,
                    Timeout.Infinite
                );
                timerDone.Wait();
                // Waits for the posting alone. The note is left to the step below, after the clock
                // has moved on by one frame.
                Task.Run(() => Schedule.Post(() => Note("posted"))).Wait();
                clock.Advance(ManualClock.FrameLength);
                runtime.Step();
            }
            catch (Exception exception)
            {
                Failure = exception;
            }
        }

        private async Task Awaited()
        {
            // The delay is unfinished when awaited, and ConfigureAwait(false) ignores any captured
            // context, so the rest runs on a pool thread.
            await Task.Delay(10).ConfigureAwait(false);
            Note("await");
        }
    }
}
