/*
 * Replaces the tracer, flash and report of an aimed shot with one stretched beam. A single
 * sequence brightens, holds and fades it, 0.1 + 0.5 + 0.2 = 0.8 s in all, and then destroys it.
 */
namespace FrameWork;

/// <summary>Fires a beam of light.</summary>
public sealed class AIWeilaizhanshiWeapon : AIWeapon
{
    private const float BeamWidth = 0.15f;
    private const float RiseSeconds = 0.1f,
        HoldSeconds = 0.5f,
        FadeSeconds = 0.2f;
    private static readonly Vector3 Stretch = new(1, 1, 200);

    public override void Fire(AIBase ai)
    {
        if (
            TargetOf(ai) is not { } target
            || LiveResMgr.Instance.LoadAssetsAutoRelease<Template>("Effect/Weilaizhanshi_GuangShu") is not { } pattern
        )
            return;
        // The direction is drawn once, so the beam does not follow a target that moves on.
        var beam = pattern.Instantiate(gunPos.Position, Rotations.Look(StrayDirection(target)));
        beam.Transform.LocalScale = Stretch;
        var line = beam.Require<LineRenderer>();
        // Darkens the beam before the sequence's first step, so that it never shows at its
        // template's width.
        Shine(0);
        Tweens
            .Sequence()
            .Append(Tweens.Value(0, 1, RiseSeconds, Shine))
            .AppendInterval(HoldSeconds)
            .Append(Tweens.Value(1, 0, FadeSeconds, Shine))
            .For(line)
            .OnComplete(beam.Destroy);

        void Shine(float strength)
        {
            // Width follows brightness: strength 0.5 gives 0.075.
            line.StartWidth = line.EndWidth = strength * BeamWidth;
            line.OwnMaterial().SetFloat(MaterialProperty.Brightness, strength);
        }
    }
}
