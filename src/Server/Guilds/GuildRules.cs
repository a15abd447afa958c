namespace Windage.Server.Guilds;

/// <summary>
/// The numbers that guilds live by. The game's tables show the same figures (guild levels, chests and the battle
/// bar's milestones); the server decides by these, and the game bounds what it grants by its own.
/// </summary>
internal static class GuildRules
{
    /// <summary>The development that each level needs, from level 1.</summary>
    public static readonly int[] LevelDevelopment = [0, 300, 800, 1600, 2800, 4500, 7000, 10000, 14000, 20000];

    /// <summary>How many members each level holds.</summary>
    public static readonly int[] LevelPopulation = [20, 22, 24, 26, 28, 30, 32, 35, 38, 40];

    /// <summary>The energy a member may claim each day, by level.</summary>
    public static readonly int[] LevelEnergy = [1, 1, 2, 2, 2, 3, 3, 3, 4, 4];

    /// <summary>The week's contribution at which each chest opens, and what it holds.</summary>
    public static readonly (int Score, int Diamonds, int ArenaGold)[] Chests =
    [
        (500, 10, 150),
        (1500, 20, 300),
        (3000, 30, 500),
        (5000, 50, 800),
    ];

    /// <summary>The shares of the battle's total score that pay, and what each pays.</summary>
    public static readonly (float Share, string Kind, int Amount)[] Milestones =
    [
        (0.25f, "pvpGold", 200),
        (0.4f, "diamond", 20),
        (0.55f, "pvpGold", 400),
        (0.7f, "diamond", 40),
    ];

    public const int Avatars = 12;
    public const int MaxNameWeight = 16;
    public const int MaxDescWeight = 100;
    public const int MaxCupLimit = 20_000;
    public const int MaxChatLength = 200;

    /// <summary>The most contribution that one arena battle earns, and a member's daily cap.</summary>
    public const int MostContributionABattle = 20;
    public const int DailyContribution = 200;

    /// <summary>More battle score than one arena battle can earn with every bonus.</summary>
    public const int MostScoreABattle = 3000;

    /// <summary>A member who joined later than this before the fight earns it no score.</summary>
    public const long ScoringWait = 86_400;
    public const int SignInDevelopment = 10;
    public const int ReportsADay = 20;

    public static int LevelOf(long development)
    {
        var level = 1;
        for (var i = 1; i < LevelDevelopment.Length; i++)
            if (development >= LevelDevelopment[i])
                level = i + 1;
        return level;
    }

    public static int Population(int level) => LevelPopulation[Math.Clamp(level, 1, LevelPopulation.Length) - 1];

    public static int Energy(int level) => LevelEnergy[Math.Clamp(level, 1, LevelEnergy.Length) - 1];

    /// <summary>A name's or description's length as the game weighs it: ASCII counts 1, anything else 2.</summary>
    public static int Weight(string text)
    {
        var weight = 0;
        foreach (var c in text)
            weight += c < 128 && c != '?' ? 1 : 2;
        return weight;
    }
}
