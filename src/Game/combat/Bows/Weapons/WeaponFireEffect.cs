namespace FrameWork;

/// <summary>A burst on a weapon's model, such as the puff off a loosed string, that plays each time the player shoots.</summary>
public sealed class WeaponFireEffect : Component
{
    [RuntimeOnly]
    public ParticleSystem? effect;

    private Action? _onFire;

    public void OnFire() => effect?.Play();

    protected override void Started()
    {
        effect = Owner.Get<ParticleSystem>();
        _onFire = OnFire;
        EventCenter.Register(ConstKey.Event_PlayerShot, _onFire);
    }

    protected override void Destroyed()
    {
        if (_onFire != null)
            EventCenter.Unregister(ConstKey.Event_PlayerShot, _onFire);
    }
}
