using FrameWork;
using Windage.Dev.Plays;

namespace Windage.Dev.Missions;

/// <summary>The shooting gallery, for scripts.</summary>
public static class GalleryVerbs
{
    /// <summary>Opens the gallery, as its mission does, and gives the player diamonds for its fee.</summary>
    [PlayVerb]
    public static void OpenGallery(Play play, int diamonds = 200)
    {
        GalleryBot.Prepare(play.Game, diamonds);
        play.Game.Step();
    }

    /// <summary>
    /// The bot plays so many rounds of the running gallery with the mouse, reviving after a skull, and stops with a
    /// round open.
    /// </summary>
    [PlayVerb]
    public static void ShootGallery(Play play, int rounds = 3)
    {
        var bot = new GalleryBot(play.Game, seed: 1);
        bot.Play(rounds);
        bot.Settle();
        if (bot.Won == 0)
            throw play.Game.Failure($"The bot won none of {rounds} rounds of the gallery.");
    }
}
