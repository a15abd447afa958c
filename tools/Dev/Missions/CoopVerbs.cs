using System.Diagnostics;
using FrameWork;
using Windage.Dev.Plays;

namespace Windage.Dev.Missions;

/// <summary>The co-op defence, for scripts.</summary>
public static class CoopVerbs
{
    // Game seconds into the defence after which the bow is pictured at its full draw, once each.
    private static readonly float[] DrawnPictures = [30, 90];

    /// <summary>
    /// The bot defends the co-op battle that the player has entered, with the mouse and the skill key, until it
    /// ends; it waits first for the battle to begin.
    /// </summary>
    [PlayVerb]
    public static void DefendCoop(Play play, int seed = 1)
    {
        play.Game.WaitUntil(() => play.Game.HasCoopControl, 90, "the co-op battle to begin");
        Tell(play, new CoopBot(play.Game, Marksman.Person(seed)).Defend());
    }

    /// <summary>
    /// As <c>defend-coop</c>, the same hand with the same person's aim, but every move, button and key on the display's
    /// own mouse and keyboard, through the window at the wall clock's pace; the seed is the play's unless given. The
    /// bow is pictured at full draw twice on the way. Fails unless the defence is won. Needs --window.
    /// </summary>
    [PlayVerb]
    public static void WindowDefendCoop(Play play, int seed = 0)
    {
        var game = play.Game;
        var start = -1L;
        var pictured = 0;
        void Picture()
        {
            if (start < 0 || pictured >= DrawnPictures.Length)
                return;
            var played = (float)(Time.Frame - start) / GameDriver.FramesPerSecond;
            if (played < DrawnPictures[pictured] || Player.player.role?.ContainBuff(BuffID.DrawFull) != true)
                return;
            pictured++;
            Console.WriteLine(game.SavePicture(Path.Combine(play.PictureFolder, $"defence-drawn-{pictured}.png")));
        }
        var hand = new WindowHand(game) { Stepped = Picture };
        for (var framesLeft = game.FramesIn(90); !game.HasCoopControl; framesLeft--)
        {
            if (framesLeft <= 0)
                throw game.Failure("Waited 90 s in vain for the co-op battle to begin.");
            hand.Step();
        }
        start = Time.Frame;
        var seeded = seed != 0 ? seed : game.Options.Seed;
        var wall = Stopwatch.StartNew();
        var outcome = new CoopBot(game, Marksman.Person(seeded)) { Devices = hand }.Defend();
        Tell(play, outcome, $", on the wall clock {wall.Elapsed.TotalSeconds:0} s");
    }

    private static void Tell(Play play, CoopOutcome outcome, string more = "")
    {
        var figures =
            $"crystal {outcome.CrystalPercent}% after {outcome.Seconds:0} s{more}, the bot's kills {outcome.PlayerKills}, team-mates' kills {outcome.MateKills}, the bot's share of the damage {outcome.PlayerShare:P0} from {outcome.Shots} arrows, skills {outcome.Skills}";
        if (!outcome.Won)
            throw play.Game.Failure($"The bot lost the defence of level {outcome.Level}: {figures}.");
        Console.WriteLine($"The bot won the defence of level {outcome.Level}: {figures}.");
    }
}
