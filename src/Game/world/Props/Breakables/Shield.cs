/*
 * A hit rings, sparks at the point struck, flashes the BBPropCtrl if the node has one, and sticks
 * an arrow into the shield. The shield keeps no damage, so every hit is treated alike.
 */
using AI.Perception;

namespace FrameWork;

/// <summary>A metal shield, which rings, flashes and holds arrows.</summary>
public sealed class Shield : ShotTarget, ISounder, ITriggerListener
{
    private const float Earshot = 5;

    public void OnTriggerEnter(Collider other)
    {
        // An arrow with either flag already set is left alone.
        if (other.Get<ArrowBase>() is { isToBody: false, isTarget: false } arrow)
            arrow.JudgeRaycastHit();
    }

    public override void OnHit(IAttackObject? attackObject, RayHit hitInfo, Vector3? localPositon = null)
    {
        CreatSound();
        CreateHitEffect(hitInfo.Point);
        Get<BBPropCtrl>()?.FlashLight();
        (attackObject as ArrowBase)?.Insert(hitInfo.Point, Transform, true);
    }

    public void CreatSound()
    {
        // Two separate things: the clip is for the player, the SoundInfo is what AIs perceive.
        AudioController.Instance.PlayOneShot(AudioName.Hit_metal);
        _ = new SoundInfo(AudioName.Wail, AudioType.AI, Transform.Position, Earshot, 1);
    }

    public void CreateHitEffect(Vector3 hitPos) => PropShow.Effect(EffectName.Hit_Glow, hitPos).Resize(1.5f);
}
