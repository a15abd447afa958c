using System.ComponentModel;

namespace FrameWork.Levels;

/// <summary>One character of a level: an enemy, a friend, a bystander or a vehicle.</summary>
public sealed class AIItem
{
    public int nodeID;
    public int UID; // what events, objectives and vehicles call it
    public int ID; // its BotProperty row
    public AISubType type;
    public AIType camp;

    [DefaultValue(CampIndex.A)]
    public CampIndex campIndex = CampIndex.A;

    [DefaultValue(CampIndex.A)]
    public CampIndex targetCampIndexs = CampIndex.A;
    public bool isKey;
    public bool isBoss;
    public bool isHpBoss; // shows the boss's health bar
    public bool isInvincible;
    public bool aiUseRayCollisions; // gets a scene collider where bullets drop
    public NodeHandle NodeHandle;

    // Where it stands and goes.
    public string? createPoint;
    public string? createDir;
    public int scenePointIndex; // above 0, it is put on that point of the scene's holder, counted from 1
    public string[]? patrolPoint;
    public List<List<PointEvent>?>? pointEvents; // one entry a route point
    public string[]? fleePoint;
    public string[]? attackPoint;
    public string[]? hidePoint;

    // How it thinks and fights.
    public string? defaultBT;
    public string? defaultBT2; // the tree for later nodes
    public string? defaultBTParams;
    public bool isPauseBT;
    public string? killQueue; // the order of its targets
    public string? killTime; // seconds from its attack to its target's death
    public string? callHelpTime; // 0 means 3 seconds
    public string? stopDistance;
    public bool isMeleeAttacker;
    public bool isTakeOutWeapon;
    public bool weaponOnLeftHand;
    public bool throwGrenade;
    public GrenadeName grenade;
    public double grenadeDelay;
    public string? throwTargetPoint;

    // When it appears.
    public bool isTTT; // delayed in a node; repeated among the ambient characters
    public string? delayCreate;
    public int delayCreateCount;
    public int maxExistCount;
    public double delayBron; // the shortest pause between copies
    public double delayBronMax;
    public bool isSummoner;
    public int[]? beSummonerUIDs;
    public bool isBeSummoner; // waits for a summoner

    // Its death.
    public bool isDieWarning; // everyone hears it
    public bool isDieSendEvent;
    public List<PointEvent>? dieSendEventItems;
    public bool ignorePuppet; // no ragdoll
    public bool isUnFreeParent; // stays in its vehicle

    // Vehicles and riders.
    public bool isVehicle;
    public bool isDriver;
    public bool isDriverGod;
    public bool isPassengerGod;
    public bool isCollisionExplosionGod;
    public bool CarDieCanFly;
    public List<UnLoadNPCItem>? unLoadNPCItems;

    // Its looks.
    public AIModelID model;
    public string? ordinaryModel;
    public bool isSpecialModel;
    public string? specialModel;
    public string[]? texture2Ds;
    public string? headProp;
    public string? headColor;
    public string? faceProp;
    public string? faceColor;
    public string? leftHandProp;
    public string? leftHandColor;
    public string? leftParam;
    public string? rightHandProp;
    public string? rightHandColor;
    public string? rightParam;
    public string? backProp;
    public string? backColor;
    public string? realBackProp;
    public string? realBackColor;

    public AnimItem<Bron> bronAnim = new();
    public AnimItem<Idle> idleAnim = new();
    public AnimItem<Idle> pointStayIdleAnim = new();
    public AnimItem<Attack> attackAnim = new();
    public AnimItem<Attack> meleeAttackAnim = new();
    public AnimItem<Reload> reloadAnim = new();
    public AnimItem<CallHelp> callHelpAnim = new();
    public AnimItem<Scare> scareAnim = new();
    public AnimItem<Scream> screamAnim = new();
    public AnimItem<Check> checkAnim = new();
    public AnimItem<CancelCheck> cancelCheckAnim = new();
    public AnimItem<Alert> alertAnim = new();
    public AnimItem<Aiming> aimingAnim = new();
    public AnimItem<Hide> hideAnim = new();
    public AnimItem<Move> patrolAnim = new();
    public AnimItem<Move> fleeAnim = new();
    public AnimItem<Move> evacuateAnim = new();
    public AnimItem<Move> moveToExcptionAnim = new();
    public AnimItem<Move> moveToAttackAnim = new();
    public AnimItem<Move> moveToMeleeAttackAnim = new();

    // Valid in files, without effect.
    public bool friendCanShot;
    public int HP;
    public string? mark;
    public string? PresetsFleePointID;
    public List<Dictionary<string, string>>? AddHeadProps;
    public List<Dictionary<string, string>>? AddFaceProps;
    public List<Dictionary<string, string>>? AddLeftHandProps;
    public List<Dictionary<string, string>>? AddRightHandProps;
    public List<Dictionary<string, string>>? AddBackProps;
    public List<Dictionary<string, string>>? AddRealBackProps;
}
