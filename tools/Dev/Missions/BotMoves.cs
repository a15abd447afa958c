using System.Runtime.CompilerServices;
using FrameWork;
using FrameWork.Chapter;
using Windage.Dev.Plays;
using Windage.Dev.Shots;

namespace Windage.Dev.Missions;

/// <summary>The bot, for scenarios and scripts.</summary>
public static class BotMoves
{
    // Who plays for each game that has been given a person, and how each mission went the first time he met it.
    private static readonly ConditionalWeakTable<GameDriver, Person> Players = [];

    private sealed class Person(Marksman hand)
    {
        public Marksman Hand => hand;
        public Dictionary<int, MissionOutcome> FirstTries { get; } = [];
    }

    // Tries at a tutorial battle before a person gives it up, as the script knows no other way on.
    private const int TriesInTheTutorial = 4;

    /// <summary>
    /// From the lobby to the chapter map by its play button, as a player goes, shutting with the back key the new
    /// chapter's notice and whatever else pops up over the map.
    /// </summary>
    public static void MapByHand(this GameDriver game, float settle = 1)
    {
        game.GoHome();
        game.Click("PlayButton");
        game.WaitFor(WinName.LevelSelectUI);
        game.StepSeconds(settle);
        for (var i = 0; i < 5 && UIController.Instance.GetCurrentPopWin() is not WinName.None; i++)
        {
            game.Press(Windage.Engine.Key.Escape);
            game.StepSeconds(1);
        }
    }

    /// <summary>From now on the bot plays this game as the person would, scripts' battles included.</summary>
    public static void PlayAs(this GameDriver game, Marksman hand) => Players.AddOrUpdate(game, new Person(hand));

    /// <summary>The person who plays this game, if it has one.</summary>
    public static Marksman? Hand(this GameDriver game) =>
        Players.TryGetValue(game, out var player) ? player.Hand : null;

    /// <summary>How the person's first try at each mission ended, for the missions that he has played.</summary>
    public static IReadOnlyDictionary<int, MissionOutcome> FirstTries(this GameDriver game) =>
        Players.TryGetValue(game, out var player) ? player.FirstTries : new Dictionary<int, MissionOutcome>();

    /// <summary>Takes a weapon that suits the mission, enters it and plays it to a result window.</summary>
    public static MissionOutcome PlayMission(
        this GameDriver game,
        int id,
        bool idle = false,
        float seconds = 240,
        string? pictures = null,
        string? levelYaml = null
    )
    {
        game.Boot();
        Outfitter.Arm(game.SelectMission(id));
        game.EnterMission(id, levelYaml);
        return game.PlayBattle(idle, seconds, pictures);
    }

    /// <param name="isSteady">Whether the bot aims at once and never misses, even where a person plays this game.</param>
    public static MissionOutcome PlayBattle(
        this GameDriver game,
        bool idle = false,
        float seconds = 240,
        string? pictures = null,
        bool isSteady = false
    )
    {
        var taken = new HashSet<string>();
        void Picture(string moment)
        {
            if (pictures == null || !taken.Add($"{game.Story.CurNodeIndex} {moment}"))
                return;
            // A boss's attack is pictured as it opens, while the weak point can still be struck.
            if (moment is not "scope" && !moment.StartsWith("boss-attack", StringComparison.Ordinal))
                game.StepSeconds(1.2f);
            game.SavePicture(Path.Combine(pictures, $"{game.Story.Mission.missionID}-{taken.Count:00}-{moment}.png"));
        }
        var id = game.Story.Mission.missionID;
        var outcome = new MissionBot(game)
        {
            IsIdle = idle,
            OnMoment = Picture,
            Hand = isSteady ? null : game.Hand(),
        }.Play(seconds);
        Picture("result");
        if (pictures != null)
            SaveBossStrip(pictures, id);
        if (Players.TryGetValue(game, out var player))
            player.FirstTries.TryAdd(id, outcome);
        return outcome;
    }

    // The boss's moments side by side, in the order that they came.
    private static void SaveBossStrip(string folder, int id)
    {
        var moments = Directory.GetFiles(folder, $"{id}-*-boss-*.png").Order(StringComparer.Ordinal).ToList();
        if (moments.Count > 0)
            Console.WriteLine(ContactSheet.Save(moments, 4, Path.Combine(folder, $"{id}-boss-strip.png")));
    }

    /// <summary>Lets the bot win the battle that is running.</summary>
    [PlayVerb]
    public static void Win(Play play)
    {
        var game = play.Game;
        // A person tries again from the failure window, and in the end is shown the way, as the script must go on.
        // The bot that cannot miss has nothing to try again.
        for (var tries = 1; game.PlayBattle(isSteady: tries > TriesInTheTutorial) is { Won: false } lost; tries++)
        {
            if (game.Hand() == null || tries > TriesInTheTutorial || !game.IsOpen(WinName.FailedSettlementUI))
                throw game.Failure($"The bot lost: {lost.Reason}.");
            game.Click("FailedSettlementUI/RetryButton");
            game.WaitUntil(() => !game.IsOpen(WinName.FailedSettlementUI), 10, "the failure window to close");
            game.BeginFight();
        }
    }
}
