using System.Collections.Concurrent;
using System.Diagnostics;
using FrameWork;
using Windage.Desktop;
using Windage.RaylibHost;

namespace Windage.Dev;

/// <summary>
/// Plays the game on a manual clock, for tests, scripts and bots. An exception that the game logs is thrown
/// from the next step. Features add their own moves as extension methods.
/// </summary>
public sealed partial class GameDriver : IDisposable
{
    public const int FramesPerSecond = 60;

    private const float StartUpSeconds = 120;
    private const float ServerTimeSeconds = 0.5f;
    private static readonly TimeSpan IoPatience = TimeSpan.FromSeconds(20);

    private readonly ScratchFolder? _scratch;
    private readonly DesktopGame _game;
    private readonly PlayerStart? _playerStart;
    private readonly GameWindow? _window;
    private readonly ConcurrentQueue<LogEntry> _log = [];
    private readonly ConcurrentQueue<Exception> _exceptions = [];

    /// <summary>Starts the engine only; <see cref="Boot"/> starts the game in it.</summary>
    public GameDriver(DriverOptions options)
    {
        Options = options with { DataFolder = options.DataFolder ?? (_scratch = new ScratchFolder()).Path };
        Clock = new ManualClock(options.StartTime);
        Clock.ChangeZone(options.TimeZone);
        if (options.StartsAsPlayed)
        {
            PlayerStart.HoldOffCollector();
            PlayerStart.WarmUp();
        }
        var settings = DesktopSettings.Read();
        settings["ProcessorMHz"] = "3000"; // The first quality level must not depend on the machine.
        foreach (var (name, value) in options.Settings)
            settings[name] = value;

        _playerStart = options.StartsAsPlayed ? PlayerStart.Claim(Options.DataFolder!) : null;
        _game = new DesktopGame(
            new RuntimeOptions
            {
                Clock = Clock,
                Seed = options.Seed,
                DataFolder = Options.DataFolder!,
                Settings = settings,
                HasProcessToItself = options.HasProcessToItself ?? true,
            }
        );
        Log.Written += Record;
        if (_playerStart is not null)
        {
            Log.Written += _playerStart.Write;
            _game.Prepare();
        }
        Runtime.Get<Browser>().Launch = page => Log.Info($"The browser would open {page}");
        var (width, height) = options.ScreenSize;
        Screen.Resize(width, height);
        // As the player's game does, the sound device is looked for beside the window.
        if (_playerStart is not null && options.HasWindow)
            Windage.RaylibHost.Audio.SoundOutput.OpenAhead();
        _window = options.HasWindow ? GameWindow.Open(DesktopGame.Title, width, height) : null;
        _playerStart?.BeginRecord();
        // A play's frames are drawn as the player's own window draws them: without a graphics card, some polish gives way
        // to the frame rate.
        _window?.Renderer.IsRealTime = options.DrawsAsThePlayersWindow;
        if (options.Language is { } language)
            LanguageController.Instance.ChangeLanguage(language);
    }

    public DriverOptions Options { get; }

    public ManualClock Clock { get; }

    public bool IsStarted { get; private set; }

    /// <summary>
    /// How long each frame takes on the clock: a sixtieth of a second, or longer to play as a slow machine does (a debug
    /// build on a busy one), where the devices' events pile up between frames and each is heard a frame late.
    /// </summary>
    public TimeSpan FrameLength { get; set; } = ManualClock.FrameLength;

    // How much of the frame to come has passed already, while a hand acted within it.
    private TimeSpan _passedInFrame;

    private TimeSpan Now => TimeSpan.FromTicks(Clock.GetTimestamp());

    public IReadOnlyCollection<LogEntry> Logged => _log;

    /// <summary>Which exceptions that the game logs a script expects, and so fail no step.</summary>
    public Func<Exception, bool>? Bears { get; set; }

    /// <summary>Told after each step what the game's own frame cost: milliseconds, and bytes allocated on this thread.</summary>
    public Action<double, long>? Stepped { get; set; }

    /// <summary>The options with which the same player would come back now.</summary>
    public DriverOptions Resumed => Options with { StartTime = Clock.GetUtcNow(), TimeZone = Clock.LocalTimeZone };

    /// <summary>Starts the game as the executable does, if it has not been, without waiting for it.</summary>
    public void Start()
    {
        if (IsStarted)
            return;
        IsStarted = true;
        if (!Options.HasGuides)
            UIController.Instance.OnUIMgrInitComplete += GuideMoves.FinishAll;
        if (!Options.HasGuides && Options.HasFirstRifle)
            UIController.Instance.OnUIMgrInitComplete += GuideMoves.HandOverFirstRifle;
        if (!Options.HasDailyPopUps)
            UIController.Instance.OnUIMgrInitComplete += () => SignMgr.Instance.IsEnabled = false;
        if (Options.Language is { } language)
            UIController.Instance.OnUIMgrInitComplete += () => ChooseLanguage(language);
        _game.Start();
        // As the window does when it begins to play: without a sound device, the game runs silent.
        if (_playerStart is not null && _window is not null)
            Windage.RaylibHost.Audio.SoundOutput.Open();
    }

    // As the settings' language list does it, so that the save and every window follow.
    private static void ChooseLanguage(string language)
    {
        PlayerSetting.playerSetting.language = language;
        PlayerSetting.playerSetting.UpdatePlayerSetting();
        LanguageController.Instance.ChangeLanguage(language);
    }

    /// <summary>Starts the game and steps until its start-up chain has ended and the server has told the time.</summary>
    public void Boot()
    {
        Start();
        WaitUntil(() => GamePlay.Instance.AllInitComplete, StartUpSeconds, "the start-up chain to end");
        // The lobby does not wait for the server's time, whose first answer comes a frame or two after it; what a test
        // reads of the clock is what a player meets a moment later. A server that does not tell it is not waited for.
        for (var frames = FramesIn(ServerTimeSeconds); frames > 0 && !NetTimeService.Instance.IsServerTime; frames--)
            Step();
    }

    /// <summary>Adds only the game's root, for a test that needs the frame hooks and routines but no start-up.</summary>
    public void AddBareRoot()
    {
        var root = new SceneObject(nameof(GamePlay));
        root.Add(new GamePlay { RunsStartUp = false });
        root.Add<GM>();
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames && !(Options.StopsOnQuit && App.IsQuitRequested); i++)
        {
            Runtime.Find<OutstandingIo>()?.WaitUntilIdle(IoPatience);
            Clock.Advance(FrameLength > _passedInFrame ? FrameLength - _passedInFrame : TimeSpan.Zero);
            _passedInFrame = TimeSpan.Zero;
            var (start, allocated) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
            _game.Runtime.Step();
            if (Options.FramesPerDraw > 0 && Time.Frame % Options.FramesPerDraw == 0)
                _window?.Draw();
            Stepped?.Invoke(
                Stopwatch.GetElapsedTime(start).TotalMilliseconds,
                GC.GetAllocatedBytesForCurrentThread() - allocated
            );
            ThrowIfFaulted();
        }
    }

    public void StepSeconds(float seconds) => Step(FramesIn(seconds));

    /// <summary>The frames that so many seconds take, at least one for any time at all.</summary>
    public int FramesIn(float seconds) =>
        seconds <= 0 ? 0 : Math.Max(1, (int)Math.Round(seconds / FrameLength.TotalSeconds));

    /// <summary>Steps until the condition holds, and fails if it does not within so many seconds of game time.</summary>
    public void WaitUntil(
        Func<bool> condition,
        float seconds = 30,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = ""
    )
    {
        for (var framesLeft = FramesIn(seconds); !condition(); framesLeft--)
        {
            if (framesLeft <= 0)
                throw Failure($"Waited {seconds} s in vain for {what}.");
            Step();
        }
    }

    /// <summary>Moves the clock and the calendar on in one jump, as if the machine had slept.</summary>
    public void AdvanceClock(TimeSpan time)
    {
        Clock.Advance(time);
        Step();
    }

    /// <summary>Moves the machine to another time zone, as a journey or the settings do, and lets a frame pass.</summary>
    public void ChangeZone(TimeZoneInfo zone)
    {
        Clock.ChangeZone(zone);
        Step();
    }

    /// <summary>Draws the game as it stands into a PNG file, and returns its path.</summary>
    public string SavePicture(string path)
    {
        (_window ?? throw Failure("A picture needs a window.")).SavePicture(path);
        ThrowIfFaulted();
        return path;
    }

    /// <summary>Hands over the exceptions logged since the last step, so that they fail nothing.</summary>
    public List<Exception> TakeExceptions()
    {
        List<Exception> taken = [];
        while (_exceptions.TryDequeue(out var exception))
            taken.Add(exception);
        return taken;
    }

    /// <summary>Ends the game in order, as closing the window does. Its data folder stays until disposal.</summary>
    public void Quit()
    {
        _game.Dispose();
        ThrowIfFaulted();
    }

    /// <summary>A failure that also tells of the errors that the game last logged.</summary>
    public DriverException Failure(string message) =>
        new(
            string.Join(
                '\n',
                _log.Where(entry => entry.Level == LogLevel.Error)
                    .TakeLast(5)
                    .Select(entry => entry.ToString())
                    .Prepend(message)
            )
        );

    public void Dispose()
    {
        _hand?.Dispose();
        _game.Dispose();
        if (_playerStart is not null)
        {
            Log.Written -= _playerStart.Write;
            _playerStart.Dispose();
        }
        _scratch?.Dispose();
    }

    private void Record(LogEntry entry)
    {
        _log.Enqueue(entry);
        if (entry.Exception is { } exception && Bears?.Invoke(exception) != true)
            _exceptions.Enqueue(exception);
    }

    private void ThrowIfFaulted()
    {
        if (!_exceptions.IsEmpty)
            throw new DriverException($"The game logged an exception: {string.Join("\n\n", TakeExceptions().Take(3))}");
    }
}
