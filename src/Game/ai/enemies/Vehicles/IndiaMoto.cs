/*
 * Lets a rider and a pillion mount a motorbike, and sets them down to fight. Load seats a newcomer
 * as driver if there is none, otherwise in beLoadedNpc, and hooks his OnDie and OnHurt to the
 * handlers here. Those halt the bike and start UnloadDriverCor for the rider and Unload for the
 * passengers, which both play a paired clip and finish in StandUp. If the rider dies with nobody
 * in beLoadedNpc, the bike falls over instead.
 */
using Windage.Engine.Animation;

namespace Game.Monster.AI;

/// <summary>A motorbike with a rider and a pillion, who get off and fight when either is hit.</summary>
public class IndiaMoto(AIInfo aiInfo, Transform? parent) : VehicleBase(aiInfo, parent)
{
    private const int RiderSeat = 0,
        PillionSeat = 1;
    private const BehaviorName Fight = BehaviorName.Model_Attacker_Attack;

    // It is boarded once and left by its rider once; passengers can be told to get off again.
    private Routine? loadCoroutine,
        unloadDriverCoroutine,
        unloadNPCCoroutine;

    private bool HasRider => driver is { isDead: false };

    public override bool CurrentAnimIgnoreDieAnim() => false;

    public override void PlayDieAnim(HitMaterial hitMaterial) => PlayDieAnim();

    /// <summary>Falls over.</summary>
    public void PlayDieAnim()
    {
        WakeClips();
        AiCtrl?.AnimCtrl?.PlayAnim(AIAnimType.Die, "motuo_daoxia");
    }

    /// <summary>The first to board takes the handlebars, whatever seat is asked for.</summary>
    public override void LoadNPC(AIBase npc, int pointIndex) => loadCoroutine ??= StartRoutine(Load(npc));

    /// <param name="behaviorName">None gives each the tree of their own record.</param>
    public override void UnloadNpc(BehaviorName behaviorName)
    {
        // A finished routine may be followed by another, but a request made while one runs is
        // dropped, along with its behaviorName.
        if (beLoadedNpc.Count > 0 && unloadNPCCoroutine is not { IsDone: false })
            unloadNPCCoroutine = StartRoutine(Unload(behaviorName));
    }

    /// <inheritdoc cref="UnloadNpc(BehaviorName)"/>
    public void UnloadDriver(BehaviorName behaviorName)
    {
        // The field is not cleared, so the first request settles the rider's behaviour and later
        // ones are ignored.
        if (driver is { isDead: false } rider)
            unloadDriverCoroutine ??= StartRoutine(UnloadDriverCor(rider, behaviorName));
    }

    public override void OnDriverDie(Vector3 obj)
    {
        // Once the rider has begun to get off, driver is null and his death no longer touches the
        // bike.
        if (driver is null || !aiView.Exists())
            return;
        Halt();
        if (beLoadedNpc.Count > 0)
            UnloadNpc(Fight);
        else
            FallOver();
    }

    public override void OnDriverHurt()
    {
        if (driver is not { isDead: false } rider)
            return;
        // OnNPCHurt warns only the passengers, so the rider is warned here first.
        rider.ChangeStation(AIState.Warning);
        OnNPCHurt();
    }

    public override void OnNPCDie(Vector3 obj)
    {
        base.OnNPCDie(obj);
        Halt();
        UnloadDriver(Fight);
    }

    public override void OnNPCHurt()
    {
        Halt();
        if (driver is not { isDead: false } rider)
            return;
        foreach (var npc in beLoadedNpc.Where(npc => !npc.isDead))
            npc.ChangeStation(AIState.Warning);
        EventCenter.Dispatch(ConstKey.Event_AI_Fight, rider);
        // Both routines wait a frame before they act, so driver is still set while this method
        // runs.
        UnloadDriver(Fight);
        UnloadNpc(Fight);
    }

    public override void OnBeforeDie()
    {
        // TakeRider does not put the rider in beLoadedNpc, so he is killed separately.
        if (HasRider)
            driver!.BeDead();
        LoadedNPCDie();
    }

    public override void Dispose()
    {
        base.Dispose();
        loadCoroutine?.Stop();
        unloadDriverCoroutine?.Stop();
        unloadNPCCoroutine?.Stop();
    }

    /// <summary>
    /// Asked again after each wait, since a man may die while his clip plays.
    /// </summary>
    private static bool IsAble(AIBase npc) => !npc.isDead && npc.AiCtrl?.AnimCtrl is not null;

    private static void StandUp(AIBase npc, BehaviorName behaviorName)
    {
        if (!IsAble(npc))
            return;
        // Must precede SwitchBT below, which reads btAfterUnload. With None the record keeps the
        // tree it had.
        if (behaviorName != BehaviorName.None)
            npc.AiInfo.btAfterUnload = behaviorName;
        LetOff(npc);
        npc.AiCtrl.MoveCtrl.EnableNavMesh();
        npc.AiCtrl.AnimCtrl.PlayAnim(AIAnimType.Idle, "Idle_Man03", blendTime: 0);
        npc.AiCtrl.BehavCtrl.SwitchBT(npc.AiInfo.btAfterUnload);
    }

    private void Halt()
    {
        AiCtrl?.MoveCtrl?.StopMove();
        if (!isDead)
            (aiView as CarTransform)?.ChangeAnimationState(isMove: false);
    }

    // Standing still stops its clip player along with its wheels.
    private void WakeClips() => aiView.Transform.Children[0].Get<ClipPlayer>()?.Speed = 1;

    private void FallOver()
    {
        AiCtrl.BehavCtrl.RemoveBehavior();
        ChangeStation(AIState.Die);
        AiCtrl.OnDie(HitMaterial.Head);
        PlayDieAnim();
    }

    // Plays the two halves of a paired clip, which are equally long.
    private IWaitable PlayTogether(AIBase npc, string move)
    {
        // Both halves start in the same call: "zuoxiamotuo" plays "zuoxiamotuo_motuo" on the bike
        // and "zuoxiamotuo_ren" on the man. The wait returned is the length of the man's half.
        WakeClips();
        AiCtrl.AnimCtrl.OnSpecial(move + "_motuo");
        npc.AiCtrl.BehavCtrl.PauseBehavior();
        return Wait.Seconds(npc.AiCtrl.AnimCtrl.OnSpecial(move + "_ren", blendTime: 0));
    }

    private IEnumerator Load(AIBase npc)
    {
        // Kept in a local because TakeRider sets driver before the wait; asking again afterwards
        // would give the rider the pillion's seated clip.
        var isRider = driver is null;
        var mounting = PlayTogether(npc, isRider ? "qishangmotuo" : "zuoshangmotuo");
        npc.AiCtrl.MoveCtrl.DisableNavMesh();
        npc.aiView.SetParent(Seat(isRider ? RiderSeat : PillionSeat));
        // He counts as aboard before the mounting clip ends, so a hit in the middle of it already
        // reaches the bike's handlers.
        if (isRider)
            TakeRider(npc);
        else
            TakePillion(npc);
        yield return mounting;
        if (!IsAble(npc))
            yield break;
        var seated = isRider ? "daiji_qimotuo" : "daiji_zuomotuo";
        npc.AiCtrl.AnimCtrl.PlayAnim(AIAnimType.Idle, seated);
        npc.AiCtrl.BehavCtrl.SwitchBT(BehaviorName.Model_Biker);
        npc.AiCtrl.MoveCtrl.DisableNavMesh();
    }

    /// <summary>
    /// The bike's isDriverGod overwrites the one in the man's own record.
    /// </summary>
    private void TakeRider(AIBase npc)
    {
        (driver, npc.vehicle, npc.isDriver, npc.AiInfo.isDriverGod) = (npc, this, true, AiInfo.isDriverGod);
        npc.OnDie += OnDriverDie;
        npc.OnHurt += OnDriverHurt;
    }

    private void TakePillion(AIBase npc)
    {
        beLoadedNpc.Add(npc);
        (npc.isPassenger, npc.AiInfo.isPassengerGod) = (true, AiInfo.isPassengerGod);
        npc.OnDie += OnNPCDie;
        npc.OnHurt += OnNPCHurt;
    }

    private IEnumerator Unload(BehaviorName behaviorName)
    {
        // A flinch follows the hit that sets this off, and would replace the clip.
        yield return null;
        // Works on a copy, because the list may change during the waits and changing it while it
        // is enumerated would throw.
        foreach (var npc in beLoadedNpc.ToArray())
        {
            if (npc.isDriver || !npc.isPassenger || !IsAble(npc))
                continue;
            // Passengers get off one at a time, each waiting for the clip before his.
            yield return PlayTogether(npc, "zuoxiamotuo");
            StandUp(npc, behaviorName);
        }
    }

    private IEnumerator UnloadDriverCor(AIBase rider, BehaviorName behaviorName)
    {
        yield return null;
        if (!IsAble(rider))
            yield break;
        // Cleared before the clip and not after it, so from here a hit on him does not halt the
        // bike, and the bike's own death does not kill him.
        driver = null;
        yield return PlayTogether(rider, "qixiamotuo");
        StandUp(rider, behaviorName);
    }
}
