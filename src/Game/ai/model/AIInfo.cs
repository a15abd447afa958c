namespace FrameWork;

/// <summary>An AI's spawn record: its level row joined with its stat and timing rows. It stays with the AI for life.</summary>
public partial class AIInfo
{
    /// <summary>The id of its <see cref="BotProperty"/> row.</summary>
    public int ID;

    /// <summary>Names it within the level.</summary>
    public int UID;
    public AISubType subType;
    public AIBase? ai;

    // Its part in the mission.
    public AIType aiType;
    public CampIndex campIndex = CampIndex.A;
    public CampIndex targetCampIndexs = CampIndex.A;
    public bool isKey,
        isBoss,
        isHpBoss,
        isInvincible,
        friendCanShot,
        aiUseRayCollisions;
    public bool isSummoner,
        isBeSummoner;
    public int[]? beSummonerUIDs;
    public NodeHandle nextHandle;

    // Its trees: the first, and the one that it takes when it stays for the next node.
    public BehaviorName behaviorID,
        behaviorID2;
    public string? defaultBTParams;
    public bool isPauseBT;

    // Timings in seconds, and senses.
    public float scareTime,
        checkTime,
        warnTime,
        seekEnemyTime,
        vigilanceTime,
        crouchTime,
        callHelpTime;
    public float aimmingMinTime,
        aimmingMaxTime,
        shootingMinTime,
        shootingMaxTime,
        shootingTime,
        reloadTime;
    public float viewRange,
        viewDistance,
        fieldOfViewAngle;

    // Stats.
    public float walkSpeed,
        runSpeed,
        turnSpeed,
        explorationSpeed,
        stopDistance;
    public float hp,
        shotSpeed,
        damageReduction,
        explosionDamage,
        explosionRange,
        k1,
        r1,
        r2;

    /// <summary>What a boss loses to each hit.</summary>
    public float damage;

    /// <summary>Seconds from opening fire until its target dies; -1 for never.</summary>
    public float killTime;
    public string? killQueue;
    public int fixedFireCount;
    public string? weaponPrefabName;
    public bool isMeleeAttacker,
        isTakeOutWeapon,
        weaponOnLeftHand,
        isCallHelp;
    public bool throwGrenade;
    public GrenadeName grenade;
    public double grenadeDelay;
    public Vector3 throwTargetPoint;

    // Places.
    public Vector3 createPoint,
        createRotation;

    /// <summary>Counts from 1; 0 for none.</summary>
    public int scenePointIndex;
    public List<AIPointInfo>? patrolPoints,
        attackPoints,
        hidePoints,
        retreatPoints;

    /// <summary>The events of each patrol point.</summary>
    public List<List<PointEvent>?>? pointEvents;
    public List<PropsEvent>? registerEvent;
    public string? sendEvents,
        recivedEvents,
        eventsRecivederIDs,
        triggerDistance;

    // Clips. A record that is filled by hand has none.
    public AnimItem<Bron> bronAnim = null!;
    public AnimItem<Idle> idleAnim = null!,
        pointStayIdleAnim = null!;
    public AnimItem<Attack> attackAnim = null!,
        meleeAttackAnim = null!;
    public AnimItem<Reload> reloadAnim = null!;
    public AnimItem<CallHelp> callHelpAnim = null!;
    public AnimItem<Scare> scareAnim = null!;
    public AnimItem<Scream> screamAnim = null!;
    public AnimItem<Check> checkAnim = null!;
    public AnimItem<CancelCheck> cancelCheckAnim = null!;
    public AnimItem<Alert> alertAnim = null!;
    public AnimItem<Aiming> aimingAnim = null!;
    public AnimItem<Hide> hideAnim = null!;
    public AnimItem<Move> patrolAnim = null!,
        fleeAnim = null!,
        evacuateAnim = null!;
    public AnimItem<Move> moveToExcptionAnim = null!,
        moveToAttackAnim = null!,
        moveToMeleeAttackAnim = null!;

    // Looks: a body assembled from an AIModelData row, or one of the CarAndSpecialData rows joined by '_'.
    public AIModelID modelID;
    public int ordinaryModelID;
    public bool isSpecialModel;
    public string? specialModel;
    public string[]? texture2Ds;
    public string? headProp,
        headColor,
        faceProp,
        faceColor,
        backProp,
        backColor,
        realBackProp,
        realBackColor;
    public string? leftHandProp,
        leftParam,
        leftHandColor,
        rightHandProp,
        rightParam,
        rightHandColor;

    // Vehicles and riders.
    public bool isVehicle,
        isDriver,
        isInVehicle,
        isDriverGod,
        isPassengerGod,
        isCollisionExplosionGod,
        CarDieCanFly;
    public List<UnLoadNPCItem>? unLoadNPCItems;

    /// <summary>Where it gets off: a position, '*', and Euler angles.</summary>
    public string? unloadPoint;
    public BehaviorName btAfterUnload;

    // Death.
    public bool ignorePuppet,
        isUnFreeParent,
        isDieWarning,
        isDieSendEvent;
    public List<PointEvent>? dieEvent;

    /// <summary>The pieces of <see cref="defaultBTParams"/>.</summary>
    public string[] BTParams => string.IsNullOrEmpty(defaultBTParams) ? [] : defaultBTParams.Split('|');

    /// <summary>A piece of <see cref="defaultBTParams"/> as a number.</summary>
    public float BTParam(int index, float otherwise = 0) =>
        BTParams.ElementAtOrDefault(index) is { Length: > 0 } piece ? Util.ToFloat(piece) : otherwise;

    /// <summary>The events of a patrol point; none where the level gives no list for it.</summary>
    public List<PointEvent> EventsAt(int point) => pointEvents?.ElementAtOrDefault(point) ?? [];

    /// <summary>Whether hits on its body are ignored just now.</summary>
    public bool IsUntouchable => isInvincible || isDriverGod || isPassengerGod;
}
