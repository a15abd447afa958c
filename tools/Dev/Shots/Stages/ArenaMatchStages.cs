using FrameWork;

namespace Windage.Dev.Shots;

/// <summary>An arena match as it opens, the rivals named before the fight.</summary>
public static class ArenaMatchStages
{
    [WindowStage(WinName.PVPPrepareUI)]
    public static void Rivals(GameDriver game)
    {
        game.BeginArena();
        game.WaitFor(WinName.PVPPrepareUI, 60);
        game.StepSeconds(1.5f);
    }
}
