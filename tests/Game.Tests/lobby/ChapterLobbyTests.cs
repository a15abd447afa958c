using FrameWork;
using FrameWork.Chapter;

namespace Windage.Game.Tests.Lobby;

public class ChapterLobbyTests
{
    [Fact]
    public void The_lobby_shows_the_chapter_the_player_is_in_and_arena_gold_once_the_arena_opens() =>
        Scenario.Run(game =>
        {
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
            ChapterController.Instance.SelectChapter(ChapterController.Instance.chapters[1].chapterID);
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
}
