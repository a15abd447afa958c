/*
 * Counts the hits on a boss's shield and destroys it when they run out. Init has to come first,
 * since it supplies the count, the callback and the AI named in the hurt event. An arrow that
 * enters the trigger goes back to its container, and OnHit then does the counting, the callback,
 * the flare and the event.
 */
namespace GameEffect;

/// <summary>A boss's bubble, which stops a number of arrows and then bursts.</summary>
public sealed class EnergyShield : EffectAbstract, ITriggerListener
{
    public MeshRenderer m_renderer = null!;

    private Action<float>? onHit;
    private AIBase? ai;
    private IAttackObject? attacker;

    /// <summary>The hits that it can still take.</summary>
    public float value { get; private set; }
    public override bool isComplete => false;

    public void Init(float value, Action<float>? onHit, AIBase ai) =>
        (this.value, this.onHit, this.ai) = (value, onHit, ai);

    public void ChangeColor(Color color) => m_renderer.OwnMaterial().Color = m_renderer.OwnMaterial().RimColor = color;

    public void OnTriggerEnter(Collider other)
    {
        if (other.Get<ArrowBase>() is not IArrow arrow)
            return;
        arrow.Container?.ReturnArrow(arrow);
        // Set before OnHit, which reads this field for its event.
        attacker = arrow;
        OnHit();
    }

    public void OnHit()
    {
        // Started at 3, the shield reports 2, 1 and 0, and bursts on the third hit.
        value--;
        onHit?.Invoke(value);
        ChangeColor(Color.Red);
        Flare();
        if (value <= 0)
            Explode();
        EventCenter.Dispatch<IHitObject?, AIBase?, IAttackObject?>(ConstKey.Event_AiBeHurt, null, ai, attacker);
    }

    public void Explode()
    {
        AudioController.Instance.PlayOneShot(AudioName.Explode);
        Flare();
        Owner.Destroy();
    }

    private void Flare() => AIBattle.Effects?.Play(EffectName.Mofazhao_exp, Transform.Position, Vector3.Zero);
}
