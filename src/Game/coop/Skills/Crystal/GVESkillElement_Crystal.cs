using Game.Monster.AI;

namespace FrameWork;

/// <summary>
/// Conjures a small crystal in the hand and throws it up to hover high over the defended crystal, where it
/// shoots bursting bullets at the nearest monster for a while and then vanishes.
/// </summary>
public class GVESkillElement_Crystal : GVESkillElementBase
{
    public const string CrystalPath = "GVE/Skill/Crystal";
    public const float RestHeight = 13;
    private const float ApproachHeight = 4;
    private const float GrownScale = 10;

    // Where the throw sends the crystal from the hand, right, up and ahead of the eye, in metres: out of the view
    // between the crystal's panel at the top and the monsters left at the top right, with a wave's clock below them,
    // and far enough ahead that it has shrunk to fit between them as it passes. Thrown straight up it rose through the
    // crystal's panel.
    private static readonly Vector3 Toss = new(10, 12, 24);

    public GVESkillElement_Crystal(IRole owner, MagickaSkillInfo info)
        : base(owner, info)
    {
        damage = info.gveproperty3;
        interval = info.gveproperty4;
        totalTime = info.gveproperty1;
        explosionRange = info.gveproperty2;
    }

    public float damage { get; }
    public float interval { get; }
    public float totalTime { get; }
    public float explosionRange { get; }
    public GVESkillCrystalItem? skillItem { get; private set; }

    /// <summary>Spends the charge and makes a new skill crystal, which the sequence then carries up.</summary>
    public override void Use()
    {
        base.Use();
        OnLoadGameObj(Load(CrystalPath), null);
    }

    public void OnLoadGameObj(Template? crystal, object?[]? args)
    {
        if (Place(crystal, owner.view?.Position ?? Vector3.Zero) is not { } made)
            return;
        skillItem = made.Get<GVESkillCrystalItem>();
        skillItem?.Init(owner, damage, interval, totalTime, explosionRange);
    }

    public override void PlayerUseSkill()
    {
        if (BeginPlayerSkill())
            Run(PlayerSequence());
    }

    public override void NPCUseSkill()
    {
        BeginDefenderSkill("LB_JNQ_3");
        Run(DefenderSequence());
    }

    /// <summary>Sets the layer of an object and of everything below it.</summary>
    public static void ChangeLayer(SceneObject? item, int layer) => item?.SetLayerRecursively(layer);

    private Vector3 RestingPoint() =>
        (Registry?.gveTarget?.targetView is { } crystal && crystal.Exists() ? crystal.Transform.Position : Vector3.Zero)
        + new Vector3(0, RestHeight, 0);

    // The later steps act on whichever crystal is newest when they run.
    private SceneObject? Newest => skillItem.Exists() ? skillItem!.Owner : null;

    private IEnumerator PlayerSequence()
    {
        yield return Wait.Seconds(0.6f);
        var role = owner as Role;
        // The crystal is made over the open left hand, which comes up square before the eye to hold it.
        if (role is not null)
            BowCarry.HoldSquare(role, true);
        PlayArmsSkill("LB_JNQ");
        AudioController.Instance.PlayOneShot(AudioName.Skill_FaQiuShouBu);
        yield return Wait.Seconds(0.5f);
        var rest = RestingPoint();
        Use();
        if (Newest is { } made)
        {
            var hand = role?.weaponLeftPoint;
            made.Transform.Position = hand is null
                ? owner.view?.Position ?? Vector3.Zero
                : hand.Position + 0.2f * hand.Right;
            ChangeLayer(made, Layers.Player);
            made.Transform.LocalScale = Vector3.Zero;
            made.Transform.TweenScale(1, 0.7f);
        }
        yield return Wait.Seconds(0.8f);
        if (Newest is { } flying)
        {
            skillItem!.SwitchState(GVESkillCrystalItem.State.Fly);
            var place = flying.Transform;
            var eye = role?.camera?.playerCamera?.camera?.Transform;
            var toss = eye is null ? 2 * Vector3.UnitY : Toss.X * eye.Right + Toss.Y * eye.Up + Toss.Z * eye.Forward;
            Tweens
                .Sequence()
                .Append(place.TweenMove(place.Position + toss, 1))
                .Append(place.TweenPath([rest + new Vector3(0, ApproachHeight, 0), rest], 2).WithEase(Ease.Linear))
                .OnComplete(() => skillItem?.SwitchState(GVESkillCrystalItem.State.Target))
                .For(place);
            // It keeps its size while it is in sight, and is grown by the time it arrives.
            place.TweenScale(GrownScale, 3).WithEase(Ease.InQuad);
        }
        yield return Wait.Seconds(1.2f);
        ChangeLayer(Newest, Layers.Default);
        UnmuteFire();
        if (role is not null)
            BowCarry.HoldSquare(role, false);
        TakeOutWeapon();
        yield return Wait.Seconds(0.5f);
        Newest?.Transform.Rotation = Quaternion.Identity;
        EndPlayerSkill();
        yield return Wait.Seconds(2);
        skillItem?.StartTimer();
    }

    private IEnumerator DefenderSequence()
    {
        yield return Wait.Seconds(0.5f);
        var rest = RestingPoint();
        Use();
        if (Newest is { } made)
        {
            var hand = (owner as AIBase)?.aiView?.LeftHandPoint;
            made.Transform.Position = hand is null
                ? owner.view?.Position ?? Vector3.Zero
                : hand.Position + 0.2f * hand.Right;
            made.Transform.LocalScale = Vector3.Zero;
            made.Transform.TweenScale(1, 0.7f);
        }
        yield return Wait.Seconds(0.8f);
        if (Newest is { } flying)
        {
            skillItem!.SwitchState(GVESkillCrystalItem.State.Fly);
            flying
                .Transform.TweenMove(rest, 3)
                .OnComplete(() => skillItem?.SwitchState(GVESkillCrystalItem.State.Target));
            flying.Transform.TweenScale(GrownScale, 3);
        }
        yield return Wait.Seconds(1.2f);
        EndDefenderSkill();
        yield return Wait.Seconds(2);
        skillItem?.StartTimer();
    }
}
