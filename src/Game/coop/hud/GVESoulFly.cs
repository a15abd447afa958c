namespace FrameWork;

/// <summary>
/// The soul that rises from a kill by the player and the glint it leaves on the score bar: one flight a second at
/// most, each of its two effects shown for a second and then pooled again.
/// </summary>
public sealed class GVESoulFly : MonoSingleton<GVESoulFly>
{
    private const float FlightSeconds = 1;

    public Template soulEffect = null!,
        sliderEffect = null!;
    public Transform soulParent = null!,
        sliderParent = null!;

    private GameObjectPool? soulPool,
        soulSliderPool;
    private float times;

    /// <summary>A flight may start now.</summary>
    public bool isPlay { get; private set; }

    protected override void Created()
    {
        base.Created();
        isPlay = true;
        soulPool = new(soulEffect, soulParent);
        soulSliderPool = new(sliderEffect, sliderParent);
        // Made with the HUD, so that the first kill's flight makes nothing.
        soulPool.PreSpawn(1);
        soulSliderPool.PreSpawn(1);
    }

    public bool CanPlayEffect() => isPlay;

    public void SoulFly()
    {
        times = FlightSeconds;
        isPlay = false;
        Take(soulPool);
        Take(soulSliderPool);
    }

    private void Take(GameObjectPool? pool)
    {
        if (pool?.Spawn() is not { } copy)
            return;
        var effect = copy.Get<GVESoulEffectBase>();
        effect?.Begin(FlightSeconds, pool);
    }

    protected override void Update()
    {
        times -= Time.Delta;
        if (times < 0)
            isPlay = true;
    }
}
