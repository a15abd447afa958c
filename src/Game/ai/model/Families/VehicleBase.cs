using Game.Monster.AI;

namespace FrameWork;

/// <summary>A vehicle: it seats a driver, passengers and perhaps the player, and takes them with it when its driver dies.</summary>
public class VehicleBase : AIBase
{
    protected const int PlayerUid = -1;
    protected const string CrashNote = "司机死亡  飞机坠落";

    public AIBase? driver;
    public List<AIBase> beLoadedNpc = [];
    protected Routine? coroutine;

    public VehicleBase(AIInfo aiInfo, Transform? parent)
        : base(aiInfo, parent)
    {
        if (aiInfo.isVehicle)
            coroutine = StartRoutine(WaitView());
    }

    /// <summary>Whether those who die in it fall out.</summary>
    public virtual bool FreeAIOnDie => true;

    /// <summary>It has crashed, capsized or begun to fall, which need not have killed it.</summary>
    public bool IsWrecked { get; private set; }

    /// <summary>The flinches are people's, and would only stop its wheels.</summary>
    public override bool ignoreHitAnim => true;

    protected bool HasLostItsDrivers =>
        beLoadedNpc.Exists(IsDriving) && beLoadedNpc.TrueForAll(npc => npc.isDead || !IsDriving(npc));

    public static Transform GetNpcPoint(VehicleTransform vehicleTransform, int index) =>
        vehicleTransform.LoadNpcPoints[index];

    /// <summary>Seats everyone whom the record names, in order, once they exist.</summary>
    public IEnumerator WaitView()
    {
        while (!aiView.Exists())
            yield return null;
        foreach (var seat in AiInfo.unLoadNPCItems ?? [])
        {
            if (seat.uid == PlayerUid)
            {
                while (AIBattle.PlayerRole is null)
                    yield return null;
                SeatPlayer(AIBattle.PlayerRole, seat.pointIndex);
                continue;
            }
            if (AIBattle.Registry?.GetAiByUID(ai => ai.AiInfo.UID == seat.uid) is not { } rider)
            {
                Log.Warning($"Vehicle {AiInfo.UID} has a seat for AI {seat.uid}, who is not in the battle.");
                break;
            }
            while (rider.AiCtrl is null && !rider.destroyed)
                yield return null;
            if (!rider.destroyed)
                SeatRider(rider, seat);
        }
        coroutine = null;
    }

    public virtual void LoadNPC(AIBase npc, int pointIndex)
    {
        npc.AiInfo.isDriver |= pointIndex == 0 && driver is null;
        // Its own idle would have it stand up through the roof.
        npc.AiInfo.idleAnim = new() { animName = npc.AiInfo.isDriver ? "Drive_Car" : "Ride_Passenger" };
        npc.AiCtrl.BehavCtrl.SwitchBT(BehaviorName.VehicleIdle);
        LoadNPCToSeat(npc, pointIndex);
    }

    public void LoadNPCToSeat(AIBase npc, int pointIndex)
    {
        var record = npc.AiInfo;
        if (record.isDriver)
            (npc.isDriver, record.isDriverGod, driver) = (true, AiInfo.isDriverGod, npc);
        else if (!record.isKey)
            record.isPassengerGod = AiInfo.isPassengerGod;
        npc.isPassenger = !record.isDriver;
        if (record.isDriver || record.isKey)
            npc.OnDie += OnDriverDie;

        npc.vehicle = this;
        npc.AiCtrl.MoveCtrl.DisableNavMesh();
        npc.aiView.SetParent(Seat(pointIndex));
        beLoadedNpc.Add(npc);
        npc.OnDie += OnNPCDie;
        npc.OnHurt += OnNPCHurt;
        record.isInVehicle = true;
    }

    /// <summary>Lets the living passengers off, the last seated first.</summary>
    public virtual void UnloadNpc()
    {
        for (var i = beLoadedNpc.Count - 1; i >= 0; i--)
        {
            var npc = beLoadedNpc[i];
            if (npc.isDriver || npc.isDead || !npc.aiView.Exists())
                continue;
            LetOff(npc);
            npc.AiCtrl.MoveCtrl.EnableNavMesh();
            npc.OnDie -= OnNPCDie;
            npc.OnDie -= OnDriverDie;
            npc.OnHurt -= OnNPCHurt;
            beLoadedNpc.RemoveAt(i);
        }
    }

    public virtual void UnloadNpc(BehaviorName behaviorName) { }

    /// <summary>A driver or a key passenger has died. The vehicle is lost once no driver lives.</summary>
    public virtual void OnDriverDie(Vector3 obj)
    {
        if (!HasLostItsDrivers)
            return;
        GameDebug.LogError(CrashNote);
        AiCtrl?.BehavCtrl?.StopBehavior();
        Stop();
        AudioController.Instance.Stop(AudioType.CAR);
        LoadedNPCDie();
    }

    public void LoadedNPCDie()
    {
        foreach (var npc in beLoadedNpc.ToArray())
            if (!npc.isDead)
                npc.BeDead();
    }

    public virtual void OnNPCDie(Vector3 obj) => GameDebug.LogError("NPC死亡 ");

    public virtual void OnNPCHurt() { }

    public virtual void OnDriverHurt() { }

    public virtual void BoatOnMovePlayEffect() { }

    public virtual void BoatOnMoveStopEffect() { }

    /// <summary>Dooms the passengers of a doomed driver; true if one of them is a key AI.</summary>
    public override bool JudgeLaterArrow(IAttackObject attackObject, BulletInfo info)
    {
        if (beLoadedNpc.Exists(npc => npc.AiInfo.isDriver && npc.preHP > 0))
            return false;
        var passengers = beLoadedNpc.FindAll(npc => !npc.AiInfo.isDriver);
        passengers.ForEach(npc => npc.PreChangeHp(1));
        return passengers.Exists(npc => npc.AiInfo.isKey);
    }

    public override void FreezeOnLastArrow()
    {
        base.FreezeOnLastArrow();
        Stop();
    }

    public void Stop() => moveTweener?.Kill();

    public override void Dispose()
    {
        base.Dispose();
        coroutine?.Stop();
        coroutine = null;
    }

    protected static void LetOff(AIBase npc)
    {
        // Its idle clip is its seat's, in which it would sit on the air.
        npc.AiInfo.idleAnim = npc.AiInfo.pointStayIdleAnim;
        npc.UnLoadSelf();
    }

    protected static bool IsDriving(AIBase npc) => npc.AiInfo.isDriver;

    /// <summary>True only once: the deaths that a crash causes would each set off another.</summary>
    protected bool BeginWreck()
    {
        if (IsWrecked || !aiView.Exists())
            return false;
        return IsWrecked = true;
    }

    protected void StopSteering()
    {
        AiCtrl.BehavCtrl.StopBehavior();
        AiCtrl.MoveCtrl.moveTweener?.Kill();
        Stop();
    }

    /// <summary>Books a fixed share of its health for a shot in flight; true once none is left.</summary>
    protected bool BookShare(float share)
    {
        if (!CanBeAttackedByPlayer())
            return false;
        preHP = MathF.Max(0, preHP - share);
        if (preHP > 0)
            return false;
        EventCenter.Dispatch(ConstKey.Event_FireAI);
        return true;
    }

    protected void Throw(float lift, Vector3 spin, float speed) =>
        (aiView as VehicleTransform)?.Throw(lift, spin, speed);

    protected Transform Seat(int index) => GetNpcPoint((VehicleTransform)aiView, index);

    private void SeatPlayer(Role role, int pointIndex)
    {
        var holder = aiView.Owner.GetOrAdd<PlayerHolders>();
        var story = AIBattle.Story;
        // The old holder goes first: letting go straightens the player, and it may be this very one.
        if (story?.currentPlayerHolders is { } previous && previous.Exists())
            previous.UnloadPlayer();
        holder.StartSynchronization(Seat(pointIndex), role);
        story?.playerOnVehicle = true;
        story?.currentPlayerHolders = holder;
    }

    private void SeatRider(AIBase rider, UnLoadNPCItem seat)
    {
        (rider.AiInfo.btAfterUnload, rider.AiInfo.unloadPoint) = (seat.btAfterUnload, seat.unloadPoint);
        if (rider.AiInfo.unLoadNPCItems is [{ uid: PlayerUid }, ..])
            aiView.Get<PlayerHolders>()?.SetPlayerRotate();
        LoadNPCToSeat(rider, seat.pointIndex);
    }
}
