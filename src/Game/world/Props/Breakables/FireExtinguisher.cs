namespace FrameWork;

/// <summary>Bursts into a cloud that is as wide as its noise, and blinds the cameras in it.</summary>
public sealed class FireExtinguisher : ShootableProp, ITriggerListener
{
    private const float HissSeconds = 10;

    public Vector3 effectOffset;

    public void OnTriggerEnter(Collider other) => TakeArrow(other);

    public override void OnHit(IAttackObject? attackObject, RayHit hitInfo, Vector3? localPositon = null)
    {
        PropShow.Effect(EffectName.Smoke_MieHuoQi, Transform.Position + effectOffset).Resize(SoundRadius);
        ReportHit(attackObject, hitInfo);
        CountAsBroken();
        CreatSound();
        Owner.Destroy();
    }

    public override void CreatSound()
    {
        AudioController.Instance.PlayOneShot(AudioName.Smoke_Bomb, Transform.Position);
        MakeNoise(AudioName.Light_Broken, Transform.LocalPosition, HissSeconds);
    }
}
