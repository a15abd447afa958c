/*
 * Runs the boss's shots, shield phase and turret phase. Hurt takes each hit: without a shield it
 * goes to the base class, after which JudgeSkill may store a skill row in currentSkillData and let
 * SwitchBt start a phase, whose methods read their numbers from that row. With the shield up, the
 * damage goes through ChangeHp into the shield state until BrokenDun ends the phase. Both phases
 * lead to MoveToNextAction, which does nothing once the boss is dead or the game has ended. Shots
 * and phase changes run after delays, so the delayed steps check their conditions again.
 */
using Windage.Engine.Animation;

namespace Game.Monster.AI;

/// <summary>
/// A hulking brute with a cannon on each shoulder that fires them in turn. At its health thresholds it either
/// raises a shield that soaks damage while it fires shield shots, or roars and raises turrets round the defence;
/// after either it moves on to the next place of its cycle.
/// </summary>
public sealed class BOSS_Rou_Dun : GVEAIBossBase
{
    public enum SkillType
    {
        HuDun = 0,
        PaoTa = 1,
    }

    private const float ShotDelay = 0.5f;
    private const float AfterShield = 0.5f;
    private const float ShieldHours = 3600;
    private const float DunShotPace = 0.6f;
    private const float AimLift = 3;
    private const float TargetAimLift = 6;
    private const float ShotClimb = 3;
    private const float ShotReach = 5;
    private const float RoarCharge = 0.65f;
    private const float ShakeStrength = 2;
    private const float BulletScale = 2;
    private const string CannonShell = "GVE/Prefab/RouDunBullet";
    private const string ShieldShell = "GVE/Prefab/RouDun_GuangPaoBullet";

    public SpecialStateElement? specialStateElement;
    /// <summary>
    /// Picks the branch in Hurt, while ChangeHp looks for the GVEShield state itself. The two must
    /// be set and cleared together, or hits would take one path and their damage the other.
    /// </summary>
    public bool haveShield;
    /// <summary>
    /// The one pending shot, shared by both kinds of attack.
    /// </summary>
    public IDisposable? attackObservable;
    /// <summary>
    /// Counts normal and shield shots together, so the sides keep alternating across a phase
    /// change. Odd means right: the first shot, at 1, is a right one.
    /// </summary>
    public int attackIndex;
    /// <summary>
    /// Slot i holds the turret standing on point i of the turret route; RaiseTurrets relies on that
    /// match when it decides which to reuse.
    /// </summary>
    public List<GVEAIBase?> paoList;
    private string turretItem = "";

    public BOSS_Rou_Dun(AIInfo aiInfo, Transform? parent)
        : base(aiInfo, parent) => paoList = [];

    private RouDunEffetPlay? Parts => effectPlay as RouDunEffetPlay;

    public override bool StandsToAttack => true;

    public override string GetMoveAnim() => "RouDun_Move";

    public override string GetParalysisAnima() => "RouDun_mabi";

    public override void AfterInitData()
    {
        base.AfterInitData();
        skillMoveItemArray = CycleParam(0);
        // The second parameter names the route whose points carry the turrets. With fewer than two
        // parameters it stays empty, and RaiseTurrets parses it only when the roar is over.
        turretItem = gveAIInfo.editorInfo?.aiParams is { Count: > 1 } all ? all[1] : "";
        specialStateElement = GetElement<SpecialStateElement>();
    }

    /// <summary>One cannon shot, right and left in turn.</summary>
    public override void Attack(IRole? role)
    {
        attackIndex++;
        var right = attackIndex % 2 == 1;
        PlayClip(AIAnimType.Attack, right ? "YouGongJi" : "ZuoGongJi")?.Speed = gveAIInfo.attackInterval;
        var charge = right ? Parts?.YouXuLi : Parts?.zuoXuLi;
        // A new attack within the 0.5 delay cancels the shot still waiting, so shots never pile
        // up.
        attackObservable?.Dispose();
        attackObservable = Schedule.After(ShotDelay, () => FireNormalBullet(role, charge));
    }

    /// <summary>A shield shot, from the muzzle on the side the count gives.</summary>
    public void DunAttack(IRole? role)
    {
        attackIndex++;
        var right = attackIndex % 2 == 1;
        // The clip runs faster than for a normal shot: an attackInterval of 1.2 gives a speed of
        // 1.2 / 0.6 = 2. The shot delay stays at 0.5 whatever the speed.
        PlayClip(AIAnimType.Attack, right ? "YouBeiGongJi" : "ZuoBeiGongJi")?.Speed =
            gveAIInfo.attackInterval / DunShotPace;
        var muzzle = right ? Parts?.DunYouPoint : Parts?.DunZuoPoint;
        attackObservable?.Dispose();
        attackObservable = Schedule.After(ShotDelay, () => FireDunBullet(role, muzzle, isLeft: !right));
    }

    private AnimationState? PlayClip(AIAnimType type, string clip, bool replace = true) =>
        AiCtrl?.AnimCtrl?.PlayAnim(type, clip, replace, blendTime: 0.1f);

    private static Vector3 AimAt(IRole role) =>
        role.view.Position + (role is GVETarget ? TargetAimLift : AimLift) * Vector3.UnitY;

    private static bool HasView(IRole? role) => role?.view is { } body && body.Owner.Exists();

    private GVEAIBullet? Shell(string path, Vector3 at)
    {
        if (Coop.resPool.PreloadPrefabImmediately<Template>(path) is not { } template)
        {
            Log.Error($"The co-op template {path} is missing.");
            return null;
        }
        var shell = template.Instantiate(BattleController.Instance.battleDestroyContent).Get<GVEAIBullet>();
        shell?.Transform.Position = at;
        shell?.Transform.LocalScale = new Vector3(BulletScale);
        return shell;
    }

    private float ShotDamage(IRole role, float factor = 1) =>
        Stats.GetDamage() * factor * (role is GVEObstacle ? ObstacleFactor : 1);

    /// <summary>
    /// Falls back to 1, leaving damage unchanged, when the list is null or empty or its first row
    /// is null.
    /// </summary>
    private float ObstacleFactor => gveAIInfo.monsterSkillDatas1 is [{ } row, ..] ? row.property1 : 1;

    private void FireNormalBullet(IRole? role, SceneObject? charge)
    {
        // The charge lights up even if the target has gone during the delay; only the shell
        // depends on the target.
        charge?.SetActive(true);
        if (role is null || !HasView(role))
            return;
        var from = (charge?.Transform ?? aiView.Transform).Position;
        if (Shell(CannonShell, from) is not { } shell)
            return;
        AudioController.Instance.PlayOneShot(AudioName.RouDunPao1, from);
        // The flight may start before Init because the shell reads its owner, target and damage
        // only when it bursts.
        shell.MoveTo(AimAt(role));
        var damage = ShotDamage(role);
        GameDebug.Log("肉盾攻击", damage, gveAIInfo.attackInterval);
        shell.Init(this, role, damage);
    }

    private void FireDunBullet(IRole? role, Transform? muzzle, bool isLeft)
    {
        if (role is null || !HasView(role))
            return;
        Parts?.ZuoPaoEffect?.SetActive(isLeft);
        Parts?.YouPaoEffect?.SetActive(!isLeft);
        var from = (muzzle ?? aiView.Transform).Position;
        if (Shell(ShieldShell, from) is not { } shell)
            return;
        AudioController.Instance.PlayOneShot(AudioName.RouDunPao2, from);
        var aim = AimAt(role);
        var flat = new Vector3(aim.X - from.X, 0, aim.Z - from.Z);
        // Normalizing a zero vector would give NaN, so a target straight above or below gets no
        // forward reach. Otherwise the curve's middle point lies 5 ahead and 3 up: from (0, 4, 0)
        // to an aim of (0, 6, 20) it is (0, 7, 5).
        var ahead = flat.Length() < 0.00001f ? Vector3.Zero : Vector3.Normalize(flat) * ShotReach;
        shell.MoveTo([from, from + ShotClimb * Vector3.UnitY + ahead, aim]);
        // Unlike the normal shot, this one takes its factor from the current skill row and ignores
        // ObstacleFactor.
        var damage = Stats.GetDamage() * (currentSkillData?.property5 ?? 1);
        GameDebug.Log("肉盾护盾攻击", damage);
        shell.Init(this, role, damage);
    }

    public void UseDun()
    {
        haveShield = true;
        // The strength is a share of maximum health, cut to a whole number: 0.25 of 1010 gives
        // 252. Without a skill row it is 0.
        var strength = (int)((currentSkillData?.property3 ?? 0) * Stats.GetMaxHp());
        specialStateElement?.AddTimerState(
            SpecialStateID.GVEShield,
            ShieldHours,
            new ShieldStateParam(this, strength, 0)
        );
        Parts?.Dun?.SetActive(true);
        Parts?.DunExp?.SetActive(false);
        AudioController.Instance.PlayOneShot(AudioName.Skill_HuDunShengCheng);
    }

    public void CloseDun()
    {
        haveShield = false;
        specialStateElement?.RemoveState(SpecialStateID.GVEShield);
        // The burst effect stays on after this call. LeaveShieldPhase switches it off half a
        // second later, so a caller that doesn't schedule that must hide it itself.
        Parts?.DunExp?.SetActive(true);
        Parts?.Dun?.SetActive(false);
    }

    /// <summary>Its shield's target has fallen: the shield drops and it moves on.</summary>
    public void AfterAttackMoveToNext()
    {
        CloseDun();
        Schedule.After(AfterShield, LeaveShieldPhase);
    }

    private void LeaveShieldPhase()
    {
        if (Coop.gameIsEnd || isDead)
            return;
        Parts?.DunExp?.SetActive(false);
        MoveToNextAction();
    }

    public void MoveToNextAction()
    {
        if (Coop.gameIsEnd || isDead)
            return;
        MovePos();
        AiCtrl?.BehavCtrl?.SwitchBT(BehaviorName.Model_GVE_RouteMove);
    }

    public void SwitchBt(SkillType type)
    {
        if (type == SkillType.HuDun)
            AiCtrl?.BehavCtrl?.SwitchBT(BehaviorName.Model_GVE_RouDun_Dun);
        else
            StartRoutine(RaiseTurrets());
    }

    public override void JudgeSkill()
    {
        if (Coop.gameIsEnd)
            return;
        // The shield is asked first, and the turret rows are looked at only when no shield row
        // comes back, so one call starts at most one phase.
        if (HpJudgeSkill(gveAIInfo.monsterSkillDatas2) is { } shield)
        {
            currentSkillData = shield;
            SwitchBt(SkillType.HuDun);
        }
        else if (HpJudgeSkill(gveAIInfo.monsterSkillDatas3) is { } turrets)
        {
            currentSkillData = turrets;
            SwitchBt(SkillType.PaoTa);
        }
    }

    public override void StopAttack()
    {
        attackObservable?.Dispose();
        attackObservable = null;
    }

    private ShieldStateParam? Shield =>
        specialStateElement?.GetState(SpecialStateID.GVEShield)
            is TimerSpeicalState { args: [ShieldStateParam shield, ..] }
            ? shield
            : null;

    public override void Hurt(IRole? attacker, HitMaterial hitMaterial, IArrow? arrow)
    {
        if (!haveShield)
        {
            base.Hurt(attacker, hitMaterial, arrow);
            // Judged after the base class has handled the hit, so the skill check sees its result
            // and a killing blow starts no phase.
            if (currentAttackType == BossAttackType.Normal && !isDead)
                JudgeSkill();
            if (isDead)
                KillTurrets();
            return;
        }
        if (isDead || !aiView.Exists())
            return;
        // The shield takes the blow: no bar, no flinch and no death from it.
        var damage = CarriedDamage(arrow, hitMaterial, Stats.GetMaxHp());
        ChangeHp(damage);
        headShot = false;
        if (attacker is not null && attacker == Player.player.role)
            GVEChangeHPUI.hpChangeController?.ChangeHp(this, -damage, roleView.GetHeadPoint(), false);
    }

    public override void ChangeHp(float value)
    {
        if (Shield is not { } shield)
        {
            base.ChangeHp(value);
            return;
        }
        // With 100 left, a hit of 30 leaves 70. A hit of exactly 70 then breaks the shield, and so
        // does one of 500: the excess is dropped and never reaches the boss's health.
        if (value < shield.value)
            shield.value -= value;
        else
            BrokenDun();
    }

    private void BrokenDun()
    {
        haveShield = false;
        specialStateElement?.RemoveState(SpecialStateID.GVEShield);
        Parts?.DunExp?.SetActive(true);
        Parts?.Dun?.SetActive(false);
        AudioController.Instance.PlayOneShot(AudioName.BrokenDun);
        // Stops the running behaviour while the hit clip plays; LeaveShieldPhase later starts the
        // route behaviour, which gets the boss moving again.
        AiCtrl?.BehavCtrl?.StopBehavior();
        PlayClip(AIAnimType.Hit, "RouDun_Hit");
        Schedule.After(AfterShield, LeaveShieldPhase);
    }

    private IEnumerator RaiseTurrets()
    {
        // Hurt judges skills only while this is Normal, so a hit during the roar can't start
        // another phase or replace the row read after it.
        currentAttackType = BossAttackType.Skill;
        AiCtrl?.BehavCtrl?.StopBehavior();
        var roar = PlayClip(AIAnimType.Special, "RouDun_NuHou", replace: false);
        var length = roar?.Clip.Length ?? 1;
        // The roar is split around its burst: a clip of 2 seconds waits 1.3, shows the effect,
        // then waits the other 0.7. A missing clip counts as 1 second.
        yield return Wait.Seconds(RoarCharge * length);
        Parts?.DunExp?.SetActive(true);
        yield return Wait.Seconds((1 - RoarCharge) * length);
        Parts?.DunExp?.SetActive(false);
        if (isDead || Coop.gameIsEnd)
            yield break;
        if (Coop.gveLevel?.gveLevelInfo?.FindRoute(Util.ToInt(turretItem)) is not { } places)
        {
            Log.Error($"The shield boss's turrets stand on action item {turretItem}, which its level lacks.");
            // The behaviour was stopped before the roar, so the boss must be sent on even without
            // turrets or it would stay where it is.
            MoveToNextAction();
            yield break;
        }
        Player.player.role?.AddBuff(BuffID.HurtShake, ShakeStrength);
        var row = currentSkillData;
        for (var i = 0; i < places.points.Count; i++)
        {
            var turret = i < paoList.Count ? paoList[i] as RouDunPaoTai : null;
            // True for an empty slot as well as a dead turret. With three points and a list of one
            // living and one dead turret, the first is set up again in place, the second replaced
            // and the third appended.
            var isNew = turret is not { isDead: false };
            if (isNew)
            {
                turret = new RouDunPaoTai();
                Registry?.AddAI(turret);
                if (i < paoList.Count)
                    paoList[i] = turret;
                else
                    paoList.Add(turret);
            }
            turret!.Init(
                row?.property5 ?? 1,
                Stats.GetDamage() * (row?.property3 ?? 0),
                Stats.GetMaxHp() * (row?.property4 ?? 0),
                places.points[i].position
            );
            // Sent after Init, so listeners receive a turret that already has its numbers and
            // position.
            if (isNew)
                EventCenter.Dispatch(ConstKey.Event_GVE_CreateAI, (GVEAIBase)turret);
        }
        MoveToNextAction();
    }

    private void KillTurrets()
    {
        foreach (var turret in paoList)
            if (turret is { isDead: false })
                turret.ForceDie();
    }

    public override void PlayDieAnim(HitMaterial hitMaterial)
    {
        PlayClip(AIAnimType.Die, "RouDun_Die");
        if (aiView.Exists())
            AudioController.Instance.PlayOneShot(AudioName.RouDunDie, aiView.Transform.Position);
    }

    public override void PlayHurtBloodEffect(Collider? collider, Vector3 point, Vector3 dir, IRole? attacker) =>
        BattleController.Instance.GetCtrl<BattleEffectCtrl>()?.Play(EffectName.Blood, point, dir, 2 * Vector3.One);

    public override void Dispose()
    {
        // Cancels the waiting shot so that its callback can't fire from a disposed boss.
        StopAttack();
        base.Dispose();
    }
}
