/*
 * Holds the active battle controller and the transforms battle code uses. Set m_currentController
 * first; CurrentController and GetCtrl read it. CurrentBattleType is separate, so whoever switches
 * battles must update both.
 */
namespace FrameWork.Battle;

public class BattleController : Singleton<BattleController>
{
    public AsyncLoadProcess Init(AsyncLoadProcess token) => token.SetComplete();

    public BattleType CurrentBattleType = BattleType.PVE;
    public BattleControllerBase? m_currentController;
    public BattlePVEController battlePVEController = BattlePVEController.Instance;
    public BattlePVPController? battlePVPController;
    public Transform? battleDestroyContent;
    public BattleMoveItems? battleMoveItems;

    /// <summary>
    /// Returns the first part that is a T, or null when no controller is set or no part fits.
    /// </summary>
    public T? GetCtrl<T>()
        where T : class => m_currentController?.parts.OfType<T>().FirstOrDefault();

    public Transform? aiTransform;

    public BattleScenePoint? battleScenePoint;

    public BattleControllerBase? CurrentController => m_currentController;
    public Transform? propsTransform;
}
