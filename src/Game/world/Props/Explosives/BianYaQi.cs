/*
 * Replaces the common hit sequence with its own sound, and leaves out the noise, the danger mark
 * and the delayed hiding. Detonate neither destroys nor hides the box, so it stays as a wreck with
 * its broken child shown and its material swapped.
 */
namespace FrameWork;

/// <summary>A transformer box. Its discharge draws no attention and spares friends. Its first child is the broken look.</summary>
public sealed class BianYaQi : ExplosiveObject
{
    public Material? brokenMaterial;
    public Vector3 effectOffset;

    public override void OnHit(IAttackObject? attackObject, RayHit hitInfo, Vector3? localPositon = null)
    {
        if (!TakeHit(attackObject))
            return;
        AudioController.Instance.PlayOneShot(AudioName.biandianxiangbaozha);
        ReportHit(attackObject, hitInfo);
        CountAsBroken();
        Explode(attackObject, hitInfo);
    }

    protected override void Detonate(IAttackObject? attackObject, RayHit hitInfo)
    {
        GameDebug.Log(PropShow.BlastLog);
        PropShow.Effect(EffectName.Hit_BianYaQi, Transform.Position + effectOffset);
        CountAsBroken();
        (OwnBlast with { SparesFriends = true, IsLevel = true }).Sweep();
        // The box needs at least one child, and the broken look must stay first among them.
        Transform.Children[0].Owner.SetActive(true);
        Get<MeshRenderer>()?.Material = brokenMaterial?.Copy();
    }
}
