/*
 * Holds a PVE battle's state in public fields that other code sets and reads. BattleController
 * starts with the shared Instance, so flags last from one battle to the next until reset.
 */
namespace FrameWork.Battle;

public class BattlePVEController : BattleControllerBase
{
    public void GuidUIEnterBattle(int levelId) { }

    public Mission? Mission;
    public static BattlePVEController Instance { get; } = new();
    /// <summary>
    /// Separate from Mission: setting one leaves the other as it was.
    /// </summary>
    public Mission? m_mission;
    public LevelInfo? CurLevelInfo;
    public NodeInfo CurNodeInfo = new();
    public BattleTaskCtrl? TaskCtrl;
    public bool IsLastArrow;
    public bool IsOnLastArrowFly;
    public bool battleEnd;
    public bool isAfterPlayerFire;
    public bool isResetWeapon;
    public int lastBulltIndex;

    public bool JudegeLastArrow(BulletInfo[] infos) => false;

    public bool playerOnVehicle;

    public PlayerHolders? currentPlayerHolders;

    public bool npcIgnoreAlert;
    public bool isAfterEnumFire;
    public string? boosName;
}
