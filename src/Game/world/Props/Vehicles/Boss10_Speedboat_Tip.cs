/*
 * Lets two weak spots on a boat work as a pair with no shared counter. A spot that is hit switches
 * itself off, so the second one finds its twin inactive and destroys the boat.
 */
namespace FrameWork;

/// <summary>One of two weak spots on a boss's boat. An arrow in each blows the boat up.</summary>
public sealed class Boss10_Speedboat_Tip : Component, ITriggerListener
{
    private const float ExplosionSize = 3;

    public SceneObject speedboat = null!,
        other = null!;
    public Transform smoke = null!,
        exp = null!;
    public float DamageRadius;

    public void OnTriggerEnter(Collider entering)
    {
        if (entering.Get<ArrowBase>() == null)
            return;
        if (!other.ActiveSelf)
        {
            Explode();
            speedboat.Destroy();
        }
        smoke.Position = Transform.Position;
        smoke.Owner.SetActive(true);
        Owner.SetActive(false);
    }

    public void Explode()
    {
        AudioController.Instance.PlayOneShot(AudioName.blast);
        // Detached first, because destroying the boat would take its children, and this effect
        // with them, if it hung there.
        exp.SetParent(null);
        LevelWorld.Drop(exp.Owner);
        exp.LocalScale = new(ExplosionSize);
        exp.Owner.SetActive(true);
        new Blast(Transform.Position, DamageRadius, null) { Damage = 1, SparesFriends = true }.Sweep();
    }
}
