/*
 * Checks which chapter backdrop stands in the lobby's PVEScene and that scenery out of sight is
 * let go. The first test goes through the game itself, passing a chapter, selecting the next and
 * restarting; the second calls ShowBackdrop directly and watches the scenery through weak
 * references. Both read the state from the names and active flags of PVEScene's children, after
 * giving the game time to make the change.
 */
using System.Runtime.CompilerServices;
using FrameWork;
using FrameWork.Chapter;
using FrameWork.Scenery;

namespace Windage.Game.Tests.Lobby;

public class ChapterLobbyTests
{
    [Fact]
    public void The_lobby_shows_the_chapter_the_player_is_in_and_arena_gold_once_the_arena_opens() =>
        Scenario.Run(game =>
        {
            // Joins the names of the active backdrops, so equality with a single name also proves
            // that no second one is showing.
            static string ShownBackdrop() =>
                string.Join(
                    ", ",
                    UICommpont
                        .Instance.PVEScene.Transform.Children.Where(child =>
                            child.Owner.Name.StartsWith("Backdrop") && child.Owner.ActiveSelf
                        )
                        .Select(child => child.Owner.Name)
                );
            game.WaitFor(WinName.MainUI);
            Assert.Equal("Backdrop", ShownBackdrop());

            game.PassChapter(1);
            // The list counts from zero: chapters[1] is the second chapter, hence Backdrop2 below.
            ChapterController.Instance.SelectChapter(ChapterController.Instance.chapters[1].chapterID);
            // Leaves the lobby and comes back, so that it is shown anew with the selected chapter.
            game.Open(WinName.FileUI);
            game.Click("btnReturn");
            game.WaitFor(WinName.MainUI);
            game.StepSeconds(1);
            Assert.Equal("Backdrop2", ShownBackdrop());
            Assert.Equal("DOWNTOWN", game.TextOf("chapterName").ToUpperInvariant());
            // The arena opens after the chapter's second boss, and its gold shows on the bar from then on.
            Assert.True(Player.player.PlayerUnlockPVPgold);
            Assert.True(game.IsShown("PVPContent"));

            game.Restart(again =>
            {
                again.WaitFor(WinName.MainUI);
                again.StepSeconds(1);
                Assert.Equal("Backdrop2", ShownBackdrop());
            });
        });

    // A player who wanders from chapter to chapter keeps only the backdrop in sight, and the first, which belongs to
    // the menus' scene; one that went comes back whole with its chapter.
    [Fact]
    public void A_later_chapters_backdrop_goes_with_its_scenery_once_out_of_sight_and_comes_back_with_its_chapter() =>
        Scenario.Run(game =>
        {
            // Unlike the list in the test above, this one keeps inactive backdrops and stars the
            // active one, so a backdrop that was merely hidden can be told from one that was
            // removed.
            static List<string> Backdrops() =>
                [
                    .. UICommpont
                        .Instance.PVEScene.Transform.Children.Where(child =>
                            child.Owner.Name.StartsWith("Backdrop", StringComparison.Ordinal)
                        )
                        .Select(child => child.Owner.Name + (child.Owner.ActiveSelf ? "*" : "")),
                ];
            game.WaitFor(WinName.MainUI);
            var second = ShowAndWatch(2);
            game.StepSeconds(0.5f);
            var third = ShowAndWatch(3);
            game.StepSeconds(0.5f);
            // Showing the third chapter has removed Backdrop2 altogether, while the first is
            // hidden but kept.
            Assert.Equal(["Backdrop", "Backdrop3*"], Backdrops());
            UICommpont.Instance.ShowBackdrop(1);
            game.StepSeconds(0.5f);
            Assert.Equal(["Backdrop*"], Backdrops());
            // A weak reference dies only when its target is collected, so a full collection is
            // forced. The second pass takes objects that the first kept for their finalizers.
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
            Assert.False(second.IsAlive, "the second chapter's scenery is still held");
            Assert.False(third.IsAlive, "the third chapter's scenery is still held");

            UICommpont.Instance.ShowBackdrop(2);
            game.StepSeconds(0.5f);
            Assert.Equal(["Backdrop", "Backdrop2*"], Backdrops());
            Assert.NotEmpty(BackdropPlaces(2));
        });

    /// <summary>
    /// Works for later chapters: the first one's node is called Backdrop without a number, so 1
    /// would find nothing and fail here.
    /// </summary>
    private static IEnumerable<Place> BackdropPlaces(int chapter) =>
        UICommpont
            .Instance.PVEScene.Transform.Find("Backdrop" + chapter)!
            .Owner.GetAllInChildren<Place>(includeInactive: true);

    // Apart, so that nothing on the test's own stack holds the scenery.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference ShowAndWatch(int chapter)
    {
        UICommpont.Instance.ShowBackdrop(chapter);
        // First throws when the backdrop holds no Place, so the test can't pass by watching
        // nothing.
        return new(BackdropPlaces(chapter).First());
    }
}
