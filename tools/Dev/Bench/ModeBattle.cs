using FrameWork;
using FrameWork.Battle;

namespace Windage.Dev.Bench;

/// <summary>What every mode's benchmark asks of a battle, whichever mode runs it.</summary>
public static class ModeBattle
{
    /// <summary>The battle's scene shows and no loading cover is up: the first frame of play.</summary>
    public static bool Shows =>
        BattleController.Instance.GameStation == GameStation.Battle && !UIController.Instance.isLoading;
}
