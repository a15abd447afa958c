/*
 * Runs the player's falcon, which is either shown in a pose on its rig or sent on one strike
 * flight. SetTarget takes it off the rig and starts Striking, which flies to the prey's head,
 * strikes, flies back to the perch and ends in ResetSelf. ResetSelf stops the flight, puts the
 * bird back under parentPos in the pose kept in Defaultpos and DefaultRot, and hides it. While
 * flight is set a strike is under way, and attacked marks the strike as spent; SetTarget does
 * nothing while either holds.
 */
using FrameWork.Art;
using Windage.Engine.Animation;

namespace FrameWork;

/// <summary>The player's falcon. It rests hidden on the rig, and once in an attempt strikes down an attacker.</summary>
public sealed class Eagle : Component, IAttackObject
{
    private const int FuturisticWeapon = 160103;
    private const int DemonWeapon = 160106;
    private const int RestLayer = 8;
    private const float Reach = 0.5f;
    private const float StrikeTime = 0.4f;
    private const string FlightState = "Base.eagle_subduction";

    public Transform? parentPos;
    public Vector3 Defaultpos;
    public Quaternion DefaultRot = Quaternion.Identity;
    public float speed = 20;
    public Material? normal;
    public Material? emozhiyan;
    public Material? weilaizhanshi;

    private Routine? flight;

    [RuntimeOnly]
    public bool isPlayAnim { get; private set; }

    /// <summary>
    /// Striking sets this, and nothing in this class clears it, so the owner of the attempt must do
    /// so before the bird can fly again.
    /// </summary>
    [RuntimeOnly]
    public bool attacked { get; set; }
    public Animator animator => Animator.Of(Owner);

    /// <summary>
    /// BeDead receives the falcon as an IAttackObject. gameObject answers, but isTarget, velocity,
    /// OnAttack and Fire throw NotSupportedException.
    /// </summary>
    SceneObject IAttackObject.gameObject => Owner;
    bool IAttackObject.isTarget => throw NotAProjectile();
    Vector3 IAttackObject.velocity => throw NotAProjectile();

    /// <summary>Dresses it to match the equipped weapon.</summary>
    public void SwitchMaterial()
    {
        var look = CultivateSystem.Instance.weaponSystem.currentWeapon.weaponID switch
        {
            FuturisticWeapon => weilaizhanshi,
            DemonWeapon => emozhiyan,
            _ => normal,
        };
        // The bird rests inactive, so a search without inactive children could miss its renderers.
        foreach (var renderer in GetAllInChildren<MeshRenderer>(includeInactive: true))
            renderer.Material = look;
    }

    public void PlayAnim() => Present("Base.Enter");

    public void PlayPVPAnim() => Present("Base.laoying");

    public void ResetSelf()
    {
        if (IsDestroyed)
            return;
        // Striking also ends here, and then this stops the very routine it is called from.
        // Clearing the field lets SetTarget and Recall see that no flight is left.
        flight?.Stop();
        flight = null;
        if (parentPos.Exists())
            Transform.SetParent(parentPos);
        Transform.LocalPosition = Defaultpos;
        Transform.LocalRotation = DefaultRot;
        animator.Play("Base.Default");
        Owner.SetActive(false);
        Owner.SetLayerRecursively(RestLayer);
        // Goes out on any reset, even from Present when no flight had shown an icon, so listeners
        // must accept a removal without a matching show.
        EventCenter.Dispatch(ConstKey.Event_Eagle_Remove_Icon);
    }

    /// <summary>Breaks off a flight, if there is one.</summary>
    public void Recall()
    {
        if (flight != null)
            ResetSelf();
    }

    public void SetTarget(Transform startPosition, AIBase Target, Vector3 offset)
    {
        if (attacked || flight != null)
            return;
        Owner.SetLayerRecursively(Layers.Default);
        // Away from the rig, but where the end of the battle will find it.
        Transform.SetParent(BattleController.Instance.battleDestroyContent);
        Transform.SetPositionAndRotation(startPosition.Position + offset, Quaternion.Identity);
        Owner.SetActive(true);
        animator.Play(FlightState);
        EventCenter.Dispatch(ConstKey.Event_Eagle_Show_Icon, Transform);
        flight = StartRoutine(Striking(startPosition, Target, offset));
    }

    public void GoComplete() { }

    void IAttackObject.OnAttack(RayHit hitInfo, IHitObject[] hitObjects) => throw NotAProjectile();

    void IAttackObject.Fire(Vector3 from, Vector3 dir, float speed, float g) => throw NotAProjectile();

    private static NotSupportedException NotAProjectile() => new("The falcon is not a projectile.");

    private void Present(string state)
    {
        // isPlayAnim stays true after the first presentation, so a later one first returns to the
        // rest pose. Otherwise the lines below would record a pose in mid-animation as the
        // default.
        if (isPlayAnim)
            ResetSelf();
        isPlayAnim = true;
        Owner.SetActive(true);
        Defaultpos = Transform.LocalPosition;
        DefaultRot = Transform.LocalRotation;
        animator.Play(state);
    }

    private IEnumerator Striking(Transform perch, AIBase prey, Vector3 offset)
    {
        var head = prey.aiView?.HeadPoint;
        // Asked again after each wait, since the prey may die or lose its head object between
        // frames. It also covers a prey without a view, whose head is null.
        bool IsAlive() => !prey.isDead && head.Exists();

        yield return Wait.EndOfFrame;
        while (IsAlive() && FlyTowards(head!.Position))
            yield return Wait.EndOfFrame;
        if (IsAlive())
        {
            animator.Play("Base.eagle_attack");
            yield return Wait.Seconds(StrikeTime);
            Strike(head!);
            animator.Play(FlightState);
        }
        // Spent even if the prey died on the way. A Recall before this point leaves it false, so
        // the bird may be sent again.
        attacked = true;
        while (perch.Exists() && FlyTowards(perch.Position + offset))
            yield return Wait.EndOfFrame;
        ResetSelf();
    }

    private void Strike(Transform head)
    {
        // The kill goes to the controller's FirstAttackAI, while the blood appears at the head
        // flown to. That head is checked again because StrikeTime has passed since the last check.
        var battle = BattleController.Instance;
        if (battle.GetCtrl<BattleAICtrl>()?.FirstAttackAI is { isDead: false, destroyed: false } attacker)
            attacker.BeDead(null, this, Vector3.Zero);
        if (head.Exists())
            battle.GetCtrl<BattleEffectCtrl>()?.Play(EffectName.Blood, true, head.Position, head.EulerAngles);
    }

    /// <summary>Flies for a frame; false when it has arrived.</summary>
    private bool FlyTowards(Vector3 point)
    {
        if (Vector3.Distance(Transform.Position, point) <= Reach)
            return false;
        Transform.LookAt(point);
        var next = Vectors.MoveTowards(Transform.Position, point, speed * Time.Delta);
        // Snaps the last stretch. At speed 20 and a frame of 0.02 s a step is 0.4: from 1.0 away
        // it reaches 0.6, then 0.2, which is under Reach and becomes the point itself. The next
        // call returns false.
        Transform.Position = Vector3.Distance(next, point) < Reach ? point : next;
        return true;
    }
}
