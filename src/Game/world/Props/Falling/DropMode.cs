using Windage.Engine.Animation;

namespace FrameWork;

public enum DropName
{
    HeavyStuff,
    light,
    AudioBox,
    Tree,
}

/// <summary>A load that hangs until its holder breaks, and kills whoever is near where it lands.</summary>
public class DropMode : VocalizationObject, ITriggerListener
{
    private const float GroundReach = 100;
    private const float GroundLift = 0.05f;

    /// <summary>The broken look. Its children are the pieces, which fall apart.</summary>
    public Animator? brokenEffect;
    public SceneObject? normalGameObject;

    /// <summary>Without one, the landing has no effect and AIs do not hear it.</summary>
    public Transform? effectPoint;
    public EffectName effectName;

    // The zone in which it kills.
    public Transform explorePoint = null!;
    public float exploreRadius;
    public DropName type;

    /// <summary>Puts the sound's sphere on the ground below.</summary>
    public bool particleRoundRaycast;
    public bool haveDropDown,
        isBroken;

    public Rigidbody? rigidbody => Get<Rigidbody>();

    /// <summary>A trigger until the load has landed.</summary>
    public BoxCollider? boxCollider => Get<BoxCollider>();

    public virtual List<Collider> PhysicsJudge() => PhysicsQuery.OverlapSphere(explorePoint.Position, exploreRadius);

    public virtual void DropDown()
    {
        haveDropDown = true;
        rigidbody?.UseGravity = true;
    }

    public virtual void Broken()
    {
        BreakableTipIconController.UnRegistTipIcon(Transform);
        boxCollider?.IsTrigger = false;
        if (brokenEffect == null)
            return;
        brokenEffect.IsEnabled = false;
        foreach (var piece in brokenEffect.Transform.Children)
            piece.Owner.GetOrAdd<Rigidbody>().UseGravity = true;
    }

    public void OnTriggerEnter(Collider other)
    {
        if (!haveDropDown || isBroken)
            return;
        isBroken = true;
        PropShow.Danger(explorePoint.Position);
        Blast.Crush(PhysicsJudge());
        if (brokenEffect != null)
        {
            brokenEffect.IsEnabled = true;
            brokenEffect.Owner.SetActive(true);
            normalGameObject?.SetActive(false);
        }
        showRadius = false;
        if (LandingSound is { } sound)
            AudioController.Instance.PlayOneShot(sound);
        if (effectPoint != null)
        {
            MakeNoise(AudioName.Start_Glass, Transform.Position);
            PropShow.Effect(effectName, effectPoint.Position);
        }
        Broken();
    }

    private AudioName? LandingSound =>
        type switch
        {
            DropName.AudioBox => AudioName.blast,
            DropName.light => AudioName.Break_the_chandelier,
            DropName.HeavyStuff => AudioName.Break_wooden_box,
            _ => null,
        };

    protected override void Created() => brokenEffect ??= GetInChildren<Animator>();

    protected override void Started()
    {
        base.Started();
        if (particleRoundRaycast)
            LowerSphereToGround();
    }

    protected void LowerSphereToGround()
    {
        if (
            particle != null
            && PhysicsQuery.Raycast(
                new Ray(particle.Transform.Position, Vector3.Down),
                out var ground,
                GroundReach,
                Util.BuildLayer
            )
        )
            particle.Transform.Position = ground.Point + Vector3.Up * GroundLift;
    }
}

/// <summary>A hanging crate.</summary>
public sealed class DropBox : DropMode;

/// <summary>Names the two halves of a hanging prop.</summary>
public sealed class DropDownProp : Component
{
    public Game.Rope? rope;
    public DropMode? DropMode;
}
