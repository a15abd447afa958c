/*
 * Drives a shot-down aircraft from the sky to its wreck through two collision callbacks and the
 * flags between them. DropCrash releases the body and lets impacts count; the first one in
 * OnCollisionEnter starts the fire and the HelicoptersDrop timer. When the timer sets isDrop, the
 * next contact reported to OnCollisionStay swaps the intact hull for the debris.
 */
using FrameWork.Art;
using Windage.Engine.Navigation;
using Waits = Windage.Engine.Wait;

namespace FrameWork;

// An aircraft's end: it catches fire at its first impact, and bursts at the next touch a second later.
public partial class AITransform : ICollisionListener
{
    private bool hasCollisionEnter;
    private bool isDrop;
    private AudioPlayer? zhishengjizhuilou;
    protected bool canCollisionEnter;

    /// <summary>The whole hull and the wreck.</summary>
    public SceneObject? intact,
        debris;

    /// <summary>What shows that it is flying.</summary>
    public SceneObject? HelicoptersEffectObj;

    /// <summary>
    /// Until this sets canCollisionEnter, OnCollisionEnter ignores every touch.
    /// </summary>
    public virtual void DropCrash()
    {
        foreach (var hull in GetAllInChildren<MeshCollider>())
            hull.IsEnabled = false;
        Unleash(Owner.GetOrAdd<Rigidbody>());
        canCollisionEnter = true;
        Get<FlightVehicleFallingExplosion>()?.Explosion();
    }

    public virtual void OnCollisionEnter(Collision collision)
    {
        if (!canCollisionEnter || hasCollisionEnter || IsSomebody(collision))
            return;
        // Latched for good, so later bumps neither replay the effects nor start a second timer.
        hasCollisionEnter = true;
        AudioManager.Instance.PlayBattle("can");
        AIBattle.Effects?.Play(EffectName.Exp_ZSJ_tian, changeAngle: true, Transform.Position, Transform.EulerAngles);
        AIBattle.Effects?.Play(EffectName.ZhiShengJi_Huo, Transform);
        zhishengjizhuilou = AudioManager.Instance.PlayBattle("zhishengjizhuilou");
        HelicoptersEffectObj?.SetActive(false);
        // Both models are needed for the burst. If either is missing, the timer never starts,
        // isDrop stays false and the aircraft only burns.
        if (intact is not null && debris is not null)
            StartRoutine(HelicoptersDrop());
    }

    public virtual void OnCollisionStay(Collision collision)
    {
        if (!isDrop || IsSomebody(collision))
            return;
        // Cleared first because contact is reported again and again while the wreck lies there;
        // the burst must come once.
        isDrop = false;
        if (zhishengjizhuilou.Exists())
            zhishengjizhuilou.Stop();
        PlayBlast("zhishengjibaozha");
        AIBattle.Effects?.Play(
            EffectName.Exp_ZSJ_dimian,
            changeAngle: true,
            Transform.Position,
            Transform.EulerAngles,
            size: 1
        );
        intact?.SetActive(false);
        debris?.SetActive(true);
    }

    public IEnumerator HelicoptersDrop()
    {
        // Counted in real seconds, not in game time.
        yield return Waits.RealSeconds(1);
        isDrop = true;
    }

    // Its own crew tumbles out with it, and is no impact.
    private static bool IsSomebody(Collision collision) => collision.Other.Owner.Layer is Layers.NPC or Layers.RagDoll;

    protected static void PlayBlast(string sound) =>
        AudioManager.Instance.Play(EAudioChannel.Effect, EAudioLayer.Bomb, sound);

    /// <summary>Hands the body over to physics.</summary>
    protected void Unleash(Rigidbody body)
    {
        Get<NavAgent>()?.IsEnabled = false;
        (body.UseGravity, body.IsKinematic) = (true, false);
    }
}
