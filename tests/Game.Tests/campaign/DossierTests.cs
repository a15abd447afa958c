/*
 * Plays the dossier from its window: main missions of a chapter are passed to unlock a file, the
 * file is clicked open, and its award and text are checked. Both tests use the first file of the
 * first group and pass as many missions as its unLockStartCount before FileUI opens. From there
 * one follows the award through a restart, and the other tries three ways out of the reward
 * window.
 */
using FrameWork;
using FrameWork.FileSystem;
using Windage.Engine.UI;

namespace Windage.Game.Tests;

public class DossierTests
{
    [Fact]
    public void Stars_open_a_file_which_pays_once_and_can_be_read_again() =>
        Scenario.Run(game =>
        {
            var dossier = FileController.Instance;
            var file = dossier.fileDataArray[0][0];
            // A pass with no star count given earns one star, so passing unLockStartCount missions
            // collects as many stars as the file asks for.
            file.chapter.modeList[ModeType.Main]
                .missionList.Take(file.unLockStartCount)
                .ToList()
                .ForEach(mission => game.Pass(mission.missionID));
            // Read after the passes, since those pay gold too; from here on the file's award is
            // the one gain allowed.
            long gold = Player.player.gold.ownCount + file.awardNum;
            game.Open(WinName.FileUI);
            game.StepSeconds(1);
            Assert.True(game.IsShown("chapter1/RedPoint"));

            game.Click("file6/Content");
            game.Click("file1/Content");
            game.StepSeconds(1);
            // The story may still be held back behind the reward window, so that is closed before
            // the title is awaited.
            if (game.IsOpen(WinName.RewardTipWindowUI))
                UIController.Instance.CloseWin(WinName.RewardTipWindowUI);
            Assert.Equal(
                LanguageController.Instance.GetContent(file.name),
                game.WaitFor<FileSubpageWindowUI>().titleText.Text
            );
            game.Click("FileSubpageWindowUI/closeBtn");
            game.WaitForClosed(WinName.FileSubpageWindowUI);
            Assert.False(game.IsShown("chapter1/RedPoint"));

            game.Drag("chapter2", new Vector2(-0.26f * Screen.Width, 0));
            game.StepSeconds(1);
            Assert.Equal((2, true), (dossier.currentSelectChapter, game.IsShown("file1/locked")));

            // The second reading opens the story straight away, with no reward window to close,
            // and the gold is still one award up.
            game.Restart(again =>
            {
                again.Open(WinName.FileUI);
                again.StepSeconds(1);
                again.Click("file1/Content");
                again.WaitFor(WinName.FileSubpageWindowUI);
                Assert.Equal(gold, Player.player.gold.ownCount);
            });
        });

    [Theory]
    [InlineData("RewardTipWindowUI/CollectButton")]
    [InlineData("RewardTipWindowUI/closeBtn")]
    [InlineData("escape")]
    public void A_file_opened_for_the_first_time_tells_its_story_once_its_reward_is_collected(string collect) =>
        Scenario.Run(game =>
        {
            var file = FileController.Instance.fileDataArray[0][0];
            foreach (var mission in file.chapter.modeList[ModeType.Main].missionList.Take(file.unLockStartCount))
                game.Pass(mission.missionID);
            game.Open(WinName.FileUI);
            game.StepSeconds(1);

            game.Click("file1/Content");
            game.WaitFor(WinName.RewardTipWindowUI);
            if (collect == "escape")
                game.Press(Key.Escape);
            else
                game.Click(collect);
            Assert.Equal(
                LanguageController.Instance.GetContent(file.info),
                game.WaitFor<FileSubpageWindowUI>().describeText.Text
            );
        });
}
