/*
 * Opens the dossier and its reading page after five missions. The other stages build on
 * ThirteenStars, whose one collected file makes the difference between them: file1 opens straight
 * away, while file2 pays its reward first.
 */
using FrameWork;
using FrameWork.Battle;
using FrameWork.FileSystem;

namespace Windage.Dev.Shots;

/// <summary>The dossier with files that are read, new and sealed.</summary>
public static class DossierStages
{
    [WindowStage(WinName.FileUI)]
    public static void ThirteenStars(GameDriver game)
    {
        // An earlier stage may have left the game in a battle, which has to end before missions
        // are passed.
        if (BattleController.Instance.GameStation == GameStation.Battle)
            game.LeaveBattle();
        game.Pass(100101, 3);
        game.Pass(100102, 3);
        game.Pass(100103, 3);
        game.Pass(100104, 3);
        // Four missions at 3 make 12, and this one, passed without a figure, brings the total to
        // thirteen.
        game.Pass(100105);
        FileController.Instance.CollectFileReward(FileController.Instance.fileDataArray[0][0]);
        game.Open(WinName.FileUI);
        game.StepSeconds(1);
    }

    [WindowStage(WinName.FileSubpageWindowUI)]
    public static void Reading(GameDriver game)
    {
        ThirteenStars(game);
        game.Click("FileUI/chapter1");
        game.StepSeconds(0.5f);
        game.Click("file1/Content");
        game.WaitFor(WinName.FileSubpageWindowUI);
    }

    /// <summary>A new file's reward, collected, and then its story.</summary>
    [WindowStage(WinName.FileSubpageWindowUI)]
    public static void FirstReading(GameDriver game)
    {
        ThirteenStars(game);
        game.Click("FileUI/chapter1");
        game.StepSeconds(0.5f);
        game.Click("file2/Content");
        // The tip comes only while the file's reward is uncollected, so this path works once for
        // each game.
        game.WaitFor(WinName.RewardTipWindowUI);
        game.StepSeconds(1);
        game.Click("RewardTipWindowUI/CollectButton");
        game.StepSeconds(2);
    }
}
