/*
 * Runs a blade from draw through a limited number of throws to putting it away. For the player,
 * PlayerDraw opens the gate canAttack, each PlayerAttack runs PlayerThrow, and the last throw
 * starts PlayerPutAway. For a team-mate, DefenderDraw switches to the knife tree, AIAttack runs
 * DefenderThrow, and the last throw runs CloseAI, which switches to the bow tree. Both count
 * throws in attackIndex, which each use sets back to zero. Use is called during the draw, so the
 * next charge builds while throws are still being made.
 */
using Game.Monster.AI;
using Windage.Engine.Animation;

namespace FrameWork;

/// <summary>
/// Draws a blade that gives a number of throws. Each throw sends a flying blade forward that bursts where it
/// touches a monster, a building or the ground and hurts every monster around the burst. After the last throw
/// the blade goes away and the weapon comes back. The player throws with the fire control; a team-mate from
/// the knife's own tree.
/// </summary>
public class GVESkillElement_Knife : GVESkillElementBase
{
    public const string ThrownPath = "OtherPrefab/KnifeAttack";
    public const string BladeName = "knife";
    private const float ThrowSpeed = 50;
    private const float SwingRoll = 45;
    /// <summary>
    /// Seconds the player may wait after a throw's own 0.4 before the arms go back to idle and the
    /// next swing starts from the right again.
    /// </summary>
    private const float IdleAfter = 2;

    public GVESkillElement_Knife(IRole owner, MagickaSkillInfo info)
        : base(owner, info)
    {
        range = info.gveproperty1;
        // The casts drop fractions, so 2.9 in the row counts as 2.
        damage = (int)info.gveproperty2;
        attackCount = (int)info.gveproperty3;
    }

    public float range { get; } = 15;
    public float damage { get; } = 3;
    public int attackCount { get; } = 3;
    /// <summary>
    /// Throws made since the draw, raised at the start of each throw.
    /// </summary>
    public int attackIndex { get; private set; }
    /// <summary>
    /// Side of the player's next swing; a team-mate's side comes from whether attackIndex is odd.
    /// </summary>
    public bool attackRight { get; private set; } = true;
    /// <summary>
    /// Gate for the player's throws: closed for the 1.6 seconds of the draw and the first 0.4 of
    /// each throw, and left closed after the last one.
    /// </summary>
    public bool canAttack { get; private set; } = true;
    public Routine? attackTask { get; private set; }
    public AnimatorController? usingAnimator { get; private set; }

    public override void PlayerUseSkill()
    {
        // Fire stays on: the throws come through it, and the skill buff keeps the gun from shooting.
        if (!BeginPlayerSkill(muteFire: false))
            return;
        attackIndex = 0;
        canAttack = false;
        usingAnimator = KeptArms;
        Run(PlayerDraw());
    }

    /// <summary>One throw by the player; ignored between throws and once every throw is made.</summary>
    public void PlayerAttack()
    {
        if (!canAttack || attackIndex >= attackCount)
            return;
        // The earlier throw has already released its blade, since canAttack opens only after that.
        // Stopping it cancels its pending return to idle, which would otherwise break into this
        // swing and reset the side.
        attackTask?.Stop();
        attackTask = Run(PlayerThrow());
    }

    public override void NPCUseSkill() => Run(DefenderDraw());

    /// <summary>One throw by a team-mate, at its fighting target.</summary>
    public void AIAttack() => Run(DefenderThrow());

    public void CloseAttack(bool attackFirst) => Run(PlayerPutAway());

    public IEnumerator CloseAI()
    {
        var defender = owner as GVEAIDefender;
        defender?.PlayRoleSkillAnim("Katana3@Close", 1);
        yield return Wait.Seconds(0.3f);
        ((owner as AIBase)?.aiView as AIDefenderTransform)?.Knife?.SetActive(false);
        defender?.aiWeapon.SetActive(true);
        (owner as AIBase)?.AiCtrl?.BehavCtrl?.SwitchBT(BehaviorName.Model_GVE_Defender_Attack_Bow);
        // Cleared last: the charge may have filled during the throws, and until here
        // NPCJudgeCanUseSkill refuses a new use.
        isUsingSkill = false;
    }

    /// <summary>
    /// Sends throws left, then the total: with three throws, 3 of 3 at the draw and 2 of 3 as the
    /// first throw starts.
    /// </summary>
    public void SendPlayerKnifeCountEvent() =>
        EventCenter.Dispatch(ConstKey.Event_GVE_PlayerKnifeCount, attackCount - attackIndex, attackCount);

    private IEnumerator PlayerDraw()
    {
        yield return Wait.Seconds(0.6f);
        var role = owner as Role;
        role?.weapon?.ActiveWeapon(false);
        if (role is not null && Arms(role) is { } arms && role.GVE_SkillAnimator is { } skills)
        {
            arms.Controller = skills;
            role.GVE_Knife?.SetActive(true);
            arms.Play("Katana1@Open");
        }
        else
            role?.GVE_Knife?.SetActive(true);
        AudioController.Instance.PlayOneShot(AudioName.Knife_Start);
        role?.AddBuff(BuffID.GVEKnife);
        SendPlayerKnifeCountEvent();
        // The charge is spent once the blade is out, not when the throws are used up.
        Use();
        yield return Wait.Seconds(0.4f);
        attackRight = true;
        yield return Wait.Seconds(0.6f);
        canAttack = true;
    }

    private IEnumerator PlayerThrow()
    {
        canAttack = false;
        attackIndex++;
        SendPlayerKnifeCountEvent();
        // Kept before the flip, so that the arm clip and the blade's roll agree on the side.
        var right = attackRight;
        attackRight = !attackRight;
        var role = owner as Role;
        var arms = role is null ? null : Arms(role);
        // Drops an idle trigger not yet consumed, which could otherwise pull the arms out of the
        // new swing.
        arms?.ResetTrigger("AttackIdle");
        arms?.SetTrigger(right ? "AttackR" : "AttackL");
        AudioController.Instance.PlayOneShot(AudioName.Knife_Attack);
        var eye = role?.camera?.environCamera?.camera?.Transform;
        // Starts one unit ahead of the eye, or at the body when there is no camera.
        var from = eye is null ? owner.view?.Position ?? Vector3.Zero : eye.Position + eye.Forward;
        var facing = eye?.Rotation ?? owner.view?.Rotation ?? Quaternion.Identity;
        var blade = Throw(from, facing, right);
        yield return Wait.Seconds(0.2f);
        Release(blade);
        yield return Wait.Seconds(0.2f);
        // With three throws, the first two reopen the gate here and the third falls through to the
        // closing steps.
        if (attackIndex < attackCount)
        {
            canAttack = true;
            yield return Wait.Seconds(IdleAfter);
            arms?.SetTrigger("AttackIdle");
            AudioController.Instance.PlayOneShot(AudioName.Knife_BackIdle);
            attackRight = true;
            yield break;
        }
        arms?.SetTrigger("AttackIdle");
        arms?.SetTrigger("AttackClose");
        // Starts a routine of its own, so the 1 second wait in PlayerPutAway runs alongside the
        // 0.4 seconds before the closing sound.
        CloseAttack(false);
        yield return Wait.Seconds(0.4f);
        AudioController.Instance.PlayOneShot(AudioName.Knife_Close);
    }

    private IEnumerator PlayerPutAway()
    {
        var role = owner as Role;
        // Only the knife buff goes now; the general skill buff stays 1.5 seconds longer, until the
        // weapon is back.
        role?.RemoveBuff(BuffID.GVEKnife);
        yield return Wait.Seconds(1);
        UnmuteFire();
        usingAnimator = null;
        TakeOutWeapon();
        role?.GVE_Knife?.SetActive(false);
        yield return Wait.Seconds(0.5f);
        EndPlayerSkill();
    }

    private IEnumerator DefenderDraw()
    {
        attackIndex = 0;
        BeginDefenderSkill("Katana3@Open");
        ((owner as AIBase)?.aiView as AIDefenderTransform)?.Knife?.SetActive(true);
        yield return Wait.Seconds(0.4f);
        Use();
        (owner as AIBase)?.AiCtrl?.BehavCtrl?.SwitchBT(BehaviorName.Model_GVE_Defender_Knife);
    }

    private IEnumerator DefenderThrow()
    {
        attackIndex++;
        // Throws 1, 3, 5 swing right and 2, 4 left.
        var odd = attackIndex % 2 == 1;
        var defender = owner as AIBase;
        (defender as GVEAIDefender)?.PlayRoleSkillAnim(odd ? "Katana3@AttackR" : "Katana3@AttackL", 1);
        var view = defender?.aiView;
        var from = view.Exists() ? view!.Transform.Position + view.Transform.Forward : Vector3.Zero;
        var facing = view.Exists() ? view!.Transform.Rotation : Quaternion.Identity;
        if (defender?.AiCtrl?.FightingCtrl?.Target is { } target && target.view is { } aim && aim.Exists())
        {
            // Aims from the blade's starting point, not from the body. Closer than 0.0001 units
            // there is no usable direction, so the body's facing is kept.
            var toward = aim.Position - from;
            if (toward.LengthSquared() > 1e-8f)
                facing = Rotations.Look(toward);
        }
        var blade = Throw(from, facing, odd);
        yield return Wait.Seconds(0.2f);
        Release(blade);
        yield return Wait.Seconds(0.2f);
        // Yielding CloseAI keeps this routine open until the blade is put away.
        if (attackIndex >= attackCount)
            yield return CloseAI();
    }

    // A right swing leaves the blade rolled one way, a left swing the other.
    private SceneObject? Throw(Vector3 from, Quaternion facing, bool right)
    {
        // A missing template gives no blade, but the throw still counts and Release accepts the
        // null.
        if (Load(ThrownPath) is not { } template)
            return null;
        var turn = facing * Rotations.AroundAxis(Vector3.UnitZ, right ? -SwingRoll : SwingRoll);
        var thrown = template.Instantiate(from, turn, BattleController.Instance?.effectTransform);
        // The blade gets its owner, range and damage before it moves; its visible part stays
        // hidden until Release, 0.2 seconds later.
        thrown.GetInChildren<KnifeAttackItem>(includeInactive: true)?.Init(owner, range, damage);
        thrown.Transform.FindDescendant(BladeName)?.Owner.SetActive(false);
        return thrown;
    }

    private static void Release(SceneObject? thrown)
    {
        // The thrown object may be gone after the pause since Throw.
        if (!thrown.Exists())
            return;
        thrown!.Transform.FindDescendant(BladeName)?.Owner.SetActive(true);
        thrown.Get<Rigidbody>()?.Velocity = ThrowSpeed * thrown.Transform.Forward;
    }
}
