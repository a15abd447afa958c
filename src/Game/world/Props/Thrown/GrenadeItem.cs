namespace FrameWork;

/// <summary>What an enemy lobs at the player. It goes off where it lands, unless it is shot down first.</summary>
public class GrenadeItem : AIThrowingItem, IHitObject, ITriggerListener
{
    public HitMaterial hitMaterial => HitMaterial.Bomb;
    public SceneObject gameObject => Owner;
    public Collider? hitCollider => Get<Collider>();

    public void OnTriggerEnter(Collider other)
    {
        if (other.Get<ArrowBase>() != null)
            RemoveGameobject();
    }

    // A bullet brings it down as an arrow does, so that every gun can answer a throw.
    public void OnHit(IAttackObject attackObject, RayHit hitInfo, Vector3? localPositon = null)
    {
        PropShow.Effect(EffectName.Hit_JinShu, Transform.Position);
        RemoveGameobject();
    }

    public override void OnCompletePath()
    {
        base.OnCompletePath();
        Explode();
    }

    public virtual void Explode()
    {
        PropShow.Effect(EffectName.Smoke_YanWuDan, Transform);
        RemoveGameobject();
    }

    public void RemoveGameobject()
    {
        Transform.KillTweens();
        LevelWorld.Props?.dropProps.Remove(Owner);
        Owner.Destroy();
    }
}

/// <summary>Whites out the screen, wherever it lands.</summary>
public sealed class FlashGrenade : GrenadeItem
{
    private const float RiseSeconds = 0.1f,
        HoldSeconds = 2,
        FadeSeconds = 0.5f;

    public override void Explode()
    {
        AudioController.Instance.PlayOneShot(AudioName.Flash_Bomb, Transform.Position);
        EventCenter.Dispatch(ConstKey.Event_HadFlash, RiseSeconds, HoldSeconds, FadeSeconds);
        RemoveGameobject();
    }
}

/// <summary>Leaves a cloud to hide behind.</summary>
public sealed class SmokeGrenade : GrenadeItem
{
    private const float CloudSize = 7;

    public override void Explode()
    {
        AudioController.Instance.PlayOneShot(AudioName.Smoke_Bomb, Transform.Position);
        PropShow.Effect(EffectName.Smoke_YanWuDan, Transform).Resize(CloudSize);
        RemoveGameobject();
    }
}
