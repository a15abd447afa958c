/*
 * Holds the state battle modes share, including the parts BattleController.GetCtrl searches by
 * type.
 */
namespace FrameWork.Battle;

public class BattleControllerBase
{
    public bool IsResult;
    public List<object> parts = [];

    public BattleData Data = new();
}
