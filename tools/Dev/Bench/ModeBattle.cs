using FrameWork;
using FrameWork.Battle;

namespace Windage.Dev.Bench;

/// <summary>What every mode's benchmark asks of a battle, whichever mode runs it.</summary>
public static class ModeBattle
{
    /// <summary>The battle's scene shows and no loading cover is up: the first frame of play.</summary>
    public static bool Shows =>
        BattleController.Instance.GameStation == GameStation.Battle && !UIController.Instance.isLoading;

    /// <summary>The lobby is giving way to a battle: its scene or a loading cover is on the way.</summary>
    public static bool Leaves =>
        BattleController.Instance.GameStation != GameStation.UI || UIController.Instance.isLoading;
}
