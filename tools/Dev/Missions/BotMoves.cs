using FrameWork.Chapter;
using Windage.Dev.Plays;

namespace Windage.Dev.Missions;

/// <summary>The bot, for scenarios and scripts.</summary>
public static class BotMoves
{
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

    public static MissionOutcome PlayBattle(
        this GameDriver game,
        bool idle = false,
        float seconds = 240,
        string? pictures = null
    )
    {
        var taken = new HashSet<string>();
        void Picture(string moment)
        {
            if (pictures == null || !taken.Add($"{game.Story.CurNodeIndex} {moment}"))
                return;
            if (moment is not "scope")
                game.StepSeconds(1.2f);
            game.SavePicture(Path.Combine(pictures, $"{game.Story.Mission.missionID}-{taken.Count:00}-{moment}.png"));
        }
        var outcome = new MissionBot(game) { IsIdle = idle, OnMoment = Picture }.Play(seconds);
        Picture("result");
        return outcome;
    }

    /// <summary>Lets the bot win the battle that is running.</summary>
    [PlayVerb]
    public static void Win(Play play)
    {
        if (play.Game.PlayBattle() is { Won: false } lost)
            throw play.Game.Failure($"The bot lost: {lost.Reason}.");
    }
}
