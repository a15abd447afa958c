/*
 * Checks through weak references that gallery windows which outlive a run do not keep its objects
 * alive. Each test plays a round with GalleryBot, takes a weak reference while the run is still
 * on, leaves, steps a second of game time and forces a collection. The references come from
 * helpers that are not inlined, so the test itself holds nothing strongly.
 */
using System.Runtime.CompilerServices;
using FrameWork;
using FrameWork.Battle;
using Windage.Dev;
using Windage.Dev.Missions;
using Windage.Engine.Tweening;

namespace Windage.Game.Tests;

/// <summary>The HUD windows kept between battles let the battle they showed go when it is left.</summary>
public class KeptHudTests
{
    /// <summary>
    /// An object with a finalizer is only freed by a collection after that finalizer has run, hence
    /// the second pass.
    /// </summary>
    private static void Collect()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }

    [Fact]
    public void A_gallery_run_left_lets_go_of_its_player() =>
        Scenario.Run(game =>
        {
            GalleryBot.Prepare(game, diamonds: 100);
            var players = new List<WeakReference>();
            // The second run reuses the kept screens, and the list then checks both runs' players.
            for (var run = 0; run < 2; run++)
            {
                var bot = new GalleryBot(game, seed: 3 + run);
                bot.Enter();
                bot.Play(rounds: 1);
                players.Add(Watch());
                bot.Leave();
                game.StepSeconds(1);
                // The gallery's screens stay for the next run.
                Assert.NotNull(UIController.Instance.View<GambleHudUI>(WinName.GambleHudUI));
                Collect();
                Assert.All(players, player => Assert.False(player.IsAlive, "a left run's player is still held"));
            }
        });

    [Fact]
    public void A_part_gone_while_the_gallery_was_shown_is_let_go_when_it_closes() =>
        Scenario.Run(game =>
        {
            GalleryBot.Prepare(game, diamonds: 100);
            var bot = new GalleryBot(game, seed: 3);
            bot.Enter();
            bot.Play(rounds: 1);
            // The part must go while the window is still shown, before leaving, so that closing
            // has a dead part to let go of.
            var gone = DestroyAnAnimatedPart();
            bot.Leave();
            game.StepSeconds(1);
            Collect();
            Assert.False(gone.IsAlive, "the kept window still holds a part that went");
        });

    /// <summary>
    /// Kept out of line so that the window and part locals end with this frame and cannot root the
    /// part during the collection.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference DestroyAnAnimatedPart()
    {
        var hud = UIController.Instance.View<GambleHudUI>(WinName.GambleHudUI)!;
        var part = hud.GetAllInChildren<TweenPlayer>(includeInactive: true)
            .First(tween => tween.Loops != Tween.Forever);
        part.Owner.Destroy();
        return new(part);
    }

    // Apart, so that nothing on the test's own stack holds the battle's objects.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference Watch() => new(Player.player.role!);
}
