/*
 * The first hit puts the light out for good, with its effect, sound and noise for AIs; isBroken
 * makes every later hit return at once, so the break is counted once.
 */
namespace FrameWork;

/// <summary>A lamp that can be shot out.</summary>
public sealed class LightCanShot : ShootableProp
{
    /// <summary>In the lamp's own space.</summary>
    public Vector3 effectOffset;
    public SceneObject? light;
    public EffectName effectName = EffectName.Hit_Glow;
    public bool isBroken;

    public override void OnHit(IAttackObject? attackObject, RayHit hitInfo, Vector3? localPositon = null)
    {
        if (isBroken)
            return;
        isBroken = true;
        light?.SetActive(false);
        PropShow.Sound("Breaking_street_lights");
        PropShow.Effect(effectName, Transform.TransformPoint(effectOffset));
        ReportHit(attackObject, hitInfo);
        CountAsBroken();
        CreatSound();
        // Inherited: drops what hangs from the lamp and breaks its markers.
        OnBroken();
    }

    public override void CreatSound() => MakeNoise(AudioName.Light_Broken, Transform.Position);

    /// <summary>
    /// With this off, ShowEffect ends in CloseEffect even for a player with the talent.
    /// </summary>
    protected override void Created() => showRadius = false;
}
