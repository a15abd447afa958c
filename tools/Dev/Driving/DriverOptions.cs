namespace Windage.Dev;

/// <summary>The world that a driven game wakes up in.</summary>
public sealed record DriverOptions
{
    /// <summary>Null gives the game an empty folder that is deleted afterwards.</summary>
    public string? DataFolder { get; init; }

    /// <summary>Whether the tutorial's guides play. Otherwise the save is that of a player who has been through them all.</summary>
    public bool HasGuides { get; init; }

    /// <summary>
    /// Without the guides, whether the save also holds what they leave behind: the first rifle, bought and equipped.
    /// Otherwise the rifle lent for the first lessons stays in hand, which no mission on the map admits.
    /// </summary>
    public bool HasFirstRifle { get; init; }

    /// <summary>
    /// Whether the lobby queues its daily pop-ups (the sign-in and the start-up offers) by itself. Otherwise the sign-in
    /// is switched off, so that a game about something else meets the lobby as it left it.
    /// </summary>
    public bool HasDailyPopUps { get; init; }

    public int Seed { get; init; } = 1;
    public DateTimeOffset StartTime { get; init; } = new ManualClock().GetUtcNow();

    /// <summary>The machine's time zone, which the calendar shows and local midnights fall in.</summary>
    public TimeZoneInfo TimeZone { get; init; } = TimeZoneInfo.Utc;
    public (int Width, int Height) ScreenSize { get; init; } = (1920, 1080);

    /// <summary>Whether the game is drawn, so that pictures can be taken.</summary>
    public bool HasWindow { get; init; }

    /// <summary>How often the window is drawn; with 0, only for pictures, which is much quicker.</summary>
    public int FramesPerDraw { get; init; }

    /// <summary>
    /// Whether the window draws as the player's own does, which without a graphics card gives up its samples and soft
    /// shadows to keep up; pictures for their own sake keep them.
    /// </summary>
    public bool DrawsAsThePlayersWindow { get; init; }

    /// <summary>
    /// Whether the game starts as the executable starts it: the collector held off and the warm-up begun before
    /// anything else, the data folder claimed with the record of what the start compiles and the log there, the work
    /// that needs no window begun before the window opens, and the sound device opened once the game has started. For
    /// measuring the game as it ships, from inside it.
    /// </summary>
    public bool StartsAsPlayed { get; init; }

    /// <summary>Whether steps do nothing once the game has asked to quit, as in the real window.</summary>
    public bool StopsOnQuit { get; init; }

    /// <summary>
    /// The table name of the language that the player picks in the settings once the game is up ("Germany"); null keeps
    /// the save's. A bare engine looks its labels' keys up in it from the start.
    /// </summary>
    public string? Language { get; init; }

    /// <summary>
    /// Whether the game runs alone in its process and pays for the collector's passes that it asks for, as the game
    /// that ships does; null is yes, unless the host says otherwise (tests, which run games side by side, say no).
    /// </summary>
    public bool? HasProcessToItself { get; init; }

    /// <summary>Values that replace those of appsettings.json.</summary>
    public Dictionary<string, string> Settings { get; init; } = [];
}
