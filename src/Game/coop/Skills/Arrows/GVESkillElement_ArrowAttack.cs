/*
 * Picks a group of monsters, shoots one arrow and replaces it in flight with a homing copy for
 * each member. For the player, SwitchTarget rebuilds markedAIs and the marks whenever it is
 * called, and PlayerUseSkill starts the timed PlayerSequence; for a team-mate, NPCUseSkill builds
 * the group once and starts DefenderSequence. Both sequences meet in SplitArray, which reads
 * markedAIs, so the group must be in place before the split. Damage is dealt when a copy's
 * FollowMove completes, not at the split.
 */
using Game.Monster.AI;
using Windage.Engine.Physics;

namespace FrameWork;

/// <summary>
/// Looses one arrow from the skill bow that splits in flight into homing arrows, one for each monster of a
/// group: the player's is the marked monster and its nearest neighbours, a team-mate's the monsters nearest its
/// target. The player's marks cover the whole group while the skill is full.
/// </summary>
public class GVESkillElement_ArrowAttack : GVESkillElementMarkable
{
    private const float PlayerGroupReach = 15;
    private const float DefenderGroupReach = 10;
    private const float HomingSeconds = 1;
    private const float UnusedSkillDamage = 100;
    private static readonly Vector3 HitEffectScale = new(3);

    private Tween? _arrowFlight;

    public GVESkillElement_ArrowAttack(IRole owner, MagickaSkillInfo info)
        : base(owner, info)
    {
        // The casts drop any fraction, so 3.9 allows 3 targets.
        maxAttackCount = (int)info.gveproperty1;
        damage = (int)info.gveproperty2;
    }

    public int maxAttackCount { get; }
    public int damage { get; }
    public List<MarkedAI> markedAIs { get; } = [];
    public List<IRole> remvoeList { get; } = [];

    public override void PlayerUseSkill()
    {
        // The target is tested first, so a use without one never reaches BeginPlayerSkill and has
        // nothing to undo.
        if (aimTarget is null || !BeginPlayerSkill())
            return;
        fixedTarget = true;
        Run(PlayerSequence());
    }

    public override void NPCUseSkill()
    {
        // The group is fixed here, a second before the arrow splits. Without a target it is empty:
        // the sequence still plays, but no homing copies are made.
        BuildDefenderGroup((owner as AIBase)?.AiCtrl?.FightingCtrl?.Target as AIBase);
        BeginDefenderSkill("GJ_J7_3");
        Run(DefenderSequence());
    }

    public override void MarkTarget() => base.MarkTarget();

    public override void SwitchTarget(AIBase? target)
    {
        aimTarget = target;
        markedAIs.Clear();
        if (target is null)
        {
            eagleElement?.RemoveAll();
            return;
        }
        // Distance 0 sorts the marked monster to the front, so trimming drops the farther
        // neighbours before it. The neighbour search leaves the centre out because it would
        // otherwise be in the list twice.
        markedAIs.Add(new MarkedAI(0, target));
        AddNeighbours(target, PlayerGroupReach, includeCentre: false);
        KeepNearest();

        // Roles to unmark are gathered first and removed in a second loop, so that markedRoles is
        // not changed while it is being walked.
        remvoeList.Clear();
        foreach (var role in eagleElement?.markedRoles ?? [])
            if (!markedAIs.Exists(member => member.ai == role))
                remvoeList.Add(role);
        foreach (var role in remvoeList)
            eagleElement?.RemoveRole(role);
        remvoeList.Clear();
        foreach (var member in markedAIs)
            eagleElement?.MarkRole(member.ai);
    }

    /// <summary>Sends a homing copy of the arrow at each member of the group, then hides the arrow.</summary>
    public void SplitArray(SceneObject arrow)
    {
        foreach (var member in markedAIs)
        {
            // A member whose view has gone since the group was built gets no copy.
            if (!member.ai.aiView.Exists())
                continue;
            var head = member.ai.aiView.GetHeadPoint();
            var from = arrow.Transform.Position;
            // The rotation is worked out from this vector only if it is longer than about 0.0001;
            // a shorter one gives no usable direction, and the copy keeps the arrow's own
            // rotation.
            var facing = head.Position - from;
            var copy = arrow.Instantiate(
                from,
                facing.LengthSquared() > 1e-8f ? Rotations.Look(facing) : arrow.Transform.Rotation,
                BattleController.Instance?.transform
            );
            copy.SetActive(true);
            copy.SetLayerRecursively(Layers.Default);
            var victim = member.ai;
            // The flight lasts one second, while the player's sequence clears markedAIs 0.7
            // seconds after the split. The callback therefore works from its own victim and copy,
            // not from the list, and checks again whether the victim has died on the way.
            FollowMove(head, copy.Transform, Vector3.Zero)
                .OnComplete(() =>
                {
                    var at = copy.Exists() ? copy.Transform.Position : head.Position;
                    BattleController
                        .Instance?.GetCtrl<BattleEffectCtrl>()
                        ?.Play(EffectName.gongjizhe_hited, at, Vector3.Zero, HitEffectScale);
                    if (!victim.isDead)
                        victim.Hurt(owner, HitMaterial.Body, new DamageArrow(owner, damage));
                    if (copy.Exists())
                        copy.Destroy();
                });
        }
        arrow.SetActive(false);
    }

    /// <summary>Carries the item onto a target that may be moving, arriving after exactly one second.</summary>
    public Tween FollowMove(Transform target, Transform item, Vector3 offset)
    {
        // The start stays fixed while the end follows the target, so the item is always the given
        // fraction of the way to the latest position. From 0 towards a target that has moved from
        // 10 to 14 by half time, the item stands at 7. If the target is destroyed, its last known
        // position remains the end.
        var start = item.Position;
        var last = target.Position;
        return Tweens
            .Value(
                0,
                1,
                HomingSeconds,
                value =>
                {
                    if (!target.IsDestroyed)
                        last = target.Position;
                    if (!item.IsDestroyed)
                        item.Position = start + (last + offset - start) * Math.Clamp(value, 0, 1);
                }
            )
            .WithEase(Ease.Linear)
            .For(item);
    }

    /// <summary>Marks the group and hurts it at once; the skill's sequences do not use it.</summary>
    public void SkillFunc()
    {
        for (var i = 0; i < markedAIs.Count && i < maxAttackCount; i++)
        {
            eagleElement?.MarkRole(markedAIs[i].ai);
            markedAIs[i].ai.Hurt(owner, HitMaterial.Body, new DamageArrow(owner, UnusedSkillDamage));
        }
    }

    /// <summary>Whether nothing stands between the player's eye and the monster's head.</summary>
    public bool JudgePlayerCanSee(AIBase ai)
    {
        if (PlayerRole?.camera?.environCamera?.camera is not { } eye || !ai.aiView.Exists())
            return false;
        var from = eye.Transform.Position;
        var to = ai.aiView.GetHeadPoint().Position;
        var distance = Vector3.Distance(from, to);
        // An eye exactly at the head counts as seeing it, which also keeps the division below from
        // dividing by zero.
        if (distance <= 0)
            return true;
        // The ray is no longer than the gap between eye and head, so things behind the head do not
        // block the view.
        return !PhysicsQuery.Raycast(new Ray(from, (to - from) / distance), out _, distance);
    }

    private void BuildDefenderGroup(AIBase? target)
    {
        markedAIs.Clear();
        if (target is null)
            return;
        AddNeighbours(target, DefenderGroupReach, includeCentre: false);
        KeepNearest();
    }

    /// <summary>
    /// Appends to markedAIs without clearing it, so callers empty the list first. The reach is
    /// exclusive: with 15, a monster at exactly 15 is left out.
    /// </summary>
    private void AddNeighbours(AIBase centre, float reach, bool includeCentre)
    {
        if (!centre.aiView.Exists() || battleGVEAIController is not { } registry)
            return;
        var middle = centre.aiView.Transform.Position;
        foreach (var ai in registry.curAIList)
        {
            if ((ai == centre && !includeCentre) || ai.isDead || !ai.aiView.Exists())
                continue;
            var distance = Vector3.Distance(ai.aiView.Transform.Position, middle);
            if (distance < reach)
                markedAIs.Add(new MarkedAI(distance, ai));
        }
    }

    private void KeepNearest()
    {
        markedAIs.Sort();
        // With 5 members and a maximum of 3, the two farthest go. A negative maximum is treated as
        // 0 and empties the list, where RemoveRange would otherwise throw.
        if (markedAIs.Count > maxAttackCount)
            markedAIs.RemoveRange(Math.Max(maxAttackCount, 0), markedAIs.Count - Math.Max(maxAttackCount, 0));
    }

    private IEnumerator PlayerSequence()
    {
        yield return Wait.Seconds(0.6f);
        var role = owner as Role;
        var arrow = role?.GVE_ArrowRainArrow;
        var bow = role?.GVE_ArrowRainBow;
        role?.weapon?.ActiveWeapon(false);
        HandArrow.Nock(arrow);
        bow?.SetActive(true);
        bow?.Get<Windage.Engine.Animation.Animator>()?.Play("GJ_J7_G");
        role?.GVE_ArrowRainTrailer?.Emitting = false;
        PlayArmsSkill("GJ_J7");
        AudioController.Instance.PlayOneShot(AudioName.GongJiZheJiNeng);
        yield return Wait.Seconds(1.1f);
        // The parent is noted before the arrow is loosed, so that the end of the sequence can put
        // the arrow back under it.
        var hand = arrow?.Transform.Parent;
        if (arrow is not null)
            _arrowFlight = HandArrow.Loose(arrow, role?.GVE_ArrowRainTrailer, 2, 0.3f);
        // This wait equals the 0.3 passed to Loose, and the copies start from wherever the arrow
        // is by then.
        yield return Wait.Seconds(0.3f);
        if (arrow is not null)
            SplitArray(arrow);
        yield return Wait.Seconds(0.7f);
        TakeOutWeapon();
        Use();
        arrow?.SetActive(false);
        bow?.SetActive(false);
        UnmuteFire();
        // The flight is ended before the arrow goes back to the hand, so that no tween is left
        // moving it there.
        _arrowFlight?.Kill();
        HandArrow.PutBackInPlayersHand(arrow, hand);
        EndPlayerSkill();
        aimTarget = null;
        fixedTarget = false;
        markedAIs.Clear();
        eagleElement?.RemoveAll();
    }

    private IEnumerator DefenderSequence()
    {
        var view = (owner as AIBase)?.aiView as AIDefenderTransform;
        var arrow = view?.ArrowRain_Arrow;
        view?.ArrowRain_Bow?.SetActive(true);
        arrow?.SetActive(true);
        view?.GVE_ArrowRainTrailer?.Emitting = false;
        var hand = arrow?.Transform.Parent;
        var aim = Vector3.Zero;
        if (arrow is not null)
        {
            // Detached from the hand, the arrow no longer follows the team-mate's movements during
            // the one second wait, and the aim point 3 units ahead, computed now, still fits it.
            arrow.Transform.SetParent(null);
            aim = arrow.Transform.Position + 3 * arrow.Transform.Forward;
        }
        yield return Wait.Seconds(1);
        if (arrow is not null)
        {
            view?.GVE_ArrowRainTrailer?.Restart();
            view?.GVE_ArrowRainTrailer?.Emitting = true;
            _arrowFlight = arrow.Transform.TweenMove(aim, 0.3f);
            // The split comes in the same step as the release, so the copies leave from the
            // release point and the arrow itself is hidden at once.
            SplitArray(arrow);
        }
        yield return Wait.Seconds(1);
        Use();
        EndDefenderSkill();
        view?.ArrowRain_Bow?.SetActive(false);
        arrow?.SetActive(false);
        _arrowFlight?.Kill();
        HandArrow.PutBack(arrow, hand, Quaternion.Identity);
    }

    /// <summary>A monster of the group with its distance from the group's centre; groups sort nearest first.</summary>
    public sealed class MarkedAI(float distance, AIBase ai) : IComparable<MarkedAI>, IComparer<MarkedAI>
    {
        public float distance { get; } = distance;
        public AIBase ai { get; } = ai;

        public int Compare(MarkedAI? x, MarkedAI? y) =>
            x is null || y is null ? 0
            : x.distance < y.distance ? -1
            : x.distance > y.distance ? 1
            : 0;

        /// <summary>
        /// Sort uses this order, which puts smaller distances first and a null before any member.
        /// </summary>
        public int CompareTo(MarkedAI? other) =>
            other is null ? 1
            : distance < other.distance ? -1
            : distance == other.distance ? 0
            : 1;
    }
}
