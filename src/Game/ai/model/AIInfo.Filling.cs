/*
 * Turns one level row into a usable spawn record by joining it with two config rows. ChangeData
 * follows the chain from the level row's ID to a BotProperty row, and from that row's DataID to an
 * AIData row, then hands the three sources to private copy methods, one for each group of fields.
 * Text columns are parsed on the way; the rest is assigned as it stands. It has to run before
 * CreatAI, which picks the class to make from the subType set here.
 */
namespace FrameWork;

// Filling the record from a level row and the config tables.
public partial class AIInfo
{
    /// <summary>Throws when the row's stats or timings are missing from the config tables.</summary>
    public AIInfo ChangeData(AIItem data)
    {
        // Both lookups finish before the first field is written, so a missing row throws and
        // leaves the record as it was.
        var stats =
            DataMgr.Instance.GetSqlService<BotProperty>().Where(row => row.ID == data.ID)
            ?? throw new InvalidDataException($"AI {data.UID} asks for BotProperty {data.ID}, which does not exist.");
        // The key is the stat row's DataID, not the AI's own ID, so several kinds of AI can share
        // timings: if BotProperty 12 has DataID 3, AI 12 takes its timings from AIData 3.
        var timings =
            DataMgr.Instance.GetSqlService<AIData>().Where(row => row.ID == stats.DataID)
            ?? throw new InvalidDataException(
                $"BotProperty {stats.ID} asks for AIData {stats.DataID}, which does not exist."
            );
        // The copy methods write separate fields, so their order is free. Fields that none of them
        // writes, such as unloadPoint, btAfterUnload, isInVehicle and registerEvent, keep what
        // they held before the call.
        CopyRole(data);
        CopyFighting(data);
        CopyPlaces(data);
        CopyClips(data);
        CopyLooks(data);
        CopySeatingAndDeath(data);
        CopyTimings(timings);
        CopyStats(stats);
        return this;
    }

    public static List<AIPointInfo>? GetPointList(string[]? pointStrings) => LevelInfo.GetPointList(pointStrings);

    private void CopyRole(AIItem data)
    {
        ID = data.ID;
        UID = data.UID;
        subType = data.type;
        // The row's camp column fills aiType, while its campIndex column fills the field of the
        // same name; the two are easily swapped.
        aiType = data.camp;
        campIndex = data.campIndex;
        targetCampIndexs = data.targetCampIndexs;
        isKey = data.isKey;
        isBoss = data.isBoss;
        isHpBoss = data.isHpBoss;
        isInvincible = data.isInvincible;
        friendCanShot = data.friendCanShot;
        aiUseRayCollisions = data.aiUseRayCollisions;
        isSummoner = data.isSummoner;
        isBeSummoner = data.isBeSummoner;
        beSummonerUIDs = data.beSummonerUIDs;
        nextHandle = data.NodeHandle;
        behaviorID = Util.ToEnum<BehaviorName>(data.defaultBT);
        behaviorID2 = Util.ToEnum<BehaviorName>(data.defaultBT2);
        // Kept as one string and split on '|' at each read of BTParams, so "5||2" gives BTParam(0)
        // 5, BTParam(1) the caller's fallback and BTParam(2) 2.
        defaultBTParams = data.defaultBTParams;
        isPauseBT = data.isPauseBT;
    }

    private void CopyFighting(AIItem data)
    {
        // These three come from text columns, unlike the timings that CopyTimings takes ready as
        // numbers. A killTime of -1 means that the target is not killed by time.
        killTime = Util.ToFloat(data.killTime);
        callHelpTime = Util.ToFloat(data.callHelpTime);
        stopDistance = Util.ToFloat(data.stopDistance);
        killQueue = data.killQueue;
        isMeleeAttacker = data.isMeleeAttacker;
        isTakeOutWeapon = data.isTakeOutWeapon;
        weaponOnLeftHand = data.weaponOnLeftHand;
        throwGrenade = data.throwGrenade;
        grenade = data.grenade;
        grenadeDelay = data.grenadeDelay;
        throwTargetPoint = Util.ToVector3(data.throwTargetPoint);
    }

    private void CopyPlaces(AIItem data)
    {
        createPoint = Util.ToVector3(data.createPoint);
        createRotation = Util.ToVector3(data.createDir);
        scenePointIndex = data.scenePointIndex;
        patrolPoints = GetPointList(data.patrolPoint);
        // Reset later sets positionState on these points, so they carry state from node to node
        // and are more than plain coordinates.
        attackPoints = GetPointList(data.attackPoint);
        hidePoints = GetPointList(data.hidePoint);
        retreatPoints = GetPointList(data.fleePoint);
        // ConvertAll keeps length and order, so list i still belongs to patrol point i, as
        // EventsAt expects. A null outer list stays null, and EventsAt then answers with an empty
        // list.
        pointEvents = data.pointEvents?.ConvertAll(PointEvent.CopiesOf);
    }

    private void CopyClips(AIItem data)
    {
        // Each clip is an AnimItem object assigned by reference, not cloned here, so a change made
        // through the record also reaches whatever else holds that object.
        bronAnim = data.bronAnim;
        idleAnim = data.idleAnim;
        pointStayIdleAnim = data.pointStayIdleAnim;
        attackAnim = data.attackAnim;
        meleeAttackAnim = data.meleeAttackAnim;
        reloadAnim = data.reloadAnim;
        callHelpAnim = data.callHelpAnim;
        scareAnim = data.scareAnim;
        screamAnim = data.screamAnim;
        checkAnim = data.checkAnim;
        cancelCheckAnim = data.cancelCheckAnim;
        alertAnim = data.alertAnim;
        aimingAnim = data.aimingAnim;
        hideAnim = data.hideAnim;
        patrolAnim = data.patrolAnim;
        fleeAnim = data.fleeAnim;
        evacuateAnim = data.evacuateAnim;
        moveToExcptionAnim = data.moveToExcptionAnim;
        moveToAttackAnim = data.moveToAttackAnim;
        moveToMeleeAttackAnim = data.moveToMeleeAttackAnim;
    }

    private void CopyLooks(AIItem data)
    {
        modelID = data.model;
        // The only look that is parsed from text; modelID beside it is already an enum value.
        ordinaryModelID = Util.ToInt(data.ordinaryModel);
        isSpecialModel = data.isSpecialModel;
        specialModel = data.specialModel;
        texture2Ds = data.texture2Ds;
        headProp = data.headProp;
        headColor = data.headColor;
        faceProp = data.faceProp;
        faceColor = data.faceColor;
        backProp = data.backProp;
        backColor = data.backColor;
        realBackProp = data.realBackProp;
        realBackColor = data.realBackColor;
        leftHandProp = data.leftHandProp;
        leftParam = data.leftParam;
        leftHandColor = data.leftHandColor;
        rightHandProp = data.rightHandProp;
        rightParam = data.rightParam;
        rightHandColor = data.rightHandColor;
    }

    private void CopySeatingAndDeath(AIItem data)
    {
        isVehicle = data.isVehicle;
        isDriver = data.isDriver;
        // Together with isInvincible these two make IsUntouchable true. UnLoadSelf clears both
        // when the AI leaves its vehicle, but not isInvincible, so that protection outlasts the
        // ride.
        isDriverGod = data.isDriverGod;
        isPassengerGod = data.isPassengerGod;
        isCollisionExplosionGod = data.isCollisionExplosionGod;
        CarDieCanFly = data.CarDieCanFly;
        unLoadNPCItems = data.unLoadNPCItems;
        ignorePuppet = data.ignorePuppet;
        isUnFreeParent = data.isUnFreeParent;
        isDieWarning = data.isDieWarning;
        isDieSendEvent = data.isDieSendEvent;
        dieEvent = PointEvent.CopiesOf(data.dieSendEventItems);
    }

    private void CopyTimings(AIData timings)
    {
        // Only callHelpTime, killTime and reloadTime come from elsewhere: the first two from the
        // level row, the last from the stat row.
        scareTime = timings.scareTime;
        checkTime = timings.checkTime;
        warnTime = timings.warnTime;
        seekEnemyTime = timings.seekEnemyTime;
        vigilanceTime = timings.vigilanceTime;
        crouchTime = timings.crouchTime;
        aimmingMinTime = timings.aimmingMinTime;
        aimmingMaxTime = timings.aimmingMaxTime;
        shootingMinTime = timings.shootingMinTime;
        shootingMaxTime = timings.shootingMaxTime;
        shootingTime = timings.shootingTime;
        explorationSpeed = timings.explorationSpeed;
        viewRange = timings.viewRange;
        viewDistance = timings.viewDistance;
        fieldOfViewAngle = timings.fieldOfViewAngle;
    }

    private void CopyStats(BotProperty stats)
    {
        walkSpeed = stats.WalkSpeed;
        runSpeed = stats.RunSpeed;
        turnSpeed = stats.turnSpeed;
        hp = stats.hp;
        // For a boss this is the loss it takes from each hit, not the harm that it deals.
        damage = stats.Damage;
        shotSpeed = stats.ShotSpeed;
        reloadTime = stats.ReloadTime;
        fixedFireCount = stats.FixedFireCount;
        weaponPrefabName = stats.weaponprefabName;
        damageReduction = stats.DamageReduction;
        explosionDamage = stats.ExplosionDamage;
        explosionRange = stats.ExplosionRange;
        k1 = stats.k1;
        r1 = stats.r1;
        r2 = stats.r2;
    }
}
