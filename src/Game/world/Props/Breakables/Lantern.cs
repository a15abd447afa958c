using Windage.Engine.Physics;

namespace FrameWork;

/// <summary>A paper lantern. Only an arrow breaks it.</summary>
/// <remarks>
/// An arrow carries no collider of its own, so it never enters the lantern's trigger: its flight meets the lantern
/// as a hit instead, and a bullet's hit is ignored.
/// </remarks>
public sealed class Lantern : Component, ITriggerListener, IHitObject
{
    public const string BrokenEvent = "1";

    public EffectName effectName;
    public Transform effectPoint = null!;

    public HitMaterial hitMaterial => HitMaterial.Body;
    public SceneObject gameObject => Owner;
    public Collider? hitCollider => Get<Collider>();

    public void OnTriggerEnter(Collider other)
    {
        if (other.GetInParent<ArrowBase>() != null)
            Break();
    }

    public void OnHit(IAttackObject attackObject, RayHit hitInfo, Vector3? localPositon = null)
    {
        if (attackObject is not ArrowBase arrow)
            return;
        arrow.Container?.ReturnArrow(arrow);
        Break();
    }

    private void Break()
    {
        if (!Owner.IsActive)
            return;
        AudioController.Instance.PlayOneShot(AudioName.Break);
        Owner.SetActive(false);
        PropShow.Effect(effectName, effectPoint.Position);
        GameDebug.LogError($"{Owner.Name} broke with {effectName} at {effectPoint.Position}");
        EventCenter.Dispatch(BrokenEvent);
    }
}
