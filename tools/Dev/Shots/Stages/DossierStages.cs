using FrameWork;
using FrameWork.FileSystem;

namespace Windage.Dev.Shots;

/// <summary>The dossier with files that are read, new and sealed.</summary>
public static class DossierStages
{
    [WindowStage(WinName.FileUI)]
    public static void SevenStars(GameDriver game)
    {
        game.Pass(100101, 3);
        game.Pass(100102, 3);
        game.Pass(100103);
        FileController.Instance.CollectFileReward(FileController.Instance.fileDataArray[0][0]);
        game.Open(WinName.FileUI);
        game.StepSeconds(1);
    }

    [WindowStage(WinName.FileSubpageWindowUI)]
    public static void Reading(GameDriver game)
    {
        SevenStars(game);
        game.Click("file1/Content");
        game.WaitFor(WinName.FileSubpageWindowUI);
    }
}
