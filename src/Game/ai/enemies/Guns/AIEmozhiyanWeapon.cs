/*
 * Fires two effects, the bolt and its smoke, along one shared direction so that they travel
 * together. Launch plays each at the muzzle, tweens it forward and recovers it at the end. Without
 * a target, nothing is fired.
 */
namespace FrameWork;

/// <summary>Fires a slow, smoking bolt.</summary>
public sealed class AIEmozhiyanWeapon : AIWeapon
{
    private const float Range = 50;
    private const float FlightSeconds = 4;
    private const float LingerSeconds = 0.5f;

    public override void Fire(AIBase ai)
    {
        if (TargetOf(ai) is not { } target)
            return;
        var direction = StrayDirection(target);
        Launch(EffectName.Emozhiyan_DanDao_test, direction);
        Launch(EffectName.Emozhiyan_DanDao_Yan, direction);
    }

    private void Launch(EffectName effect, Vector3 direction)
    {
        if (AIBattle.Effects?.Play(effect, gunPos.Position, direction) is not { } play)
            return;
        var bolt = play.effect.Transform;
        bolt.Rotation = Rotations.Look(direction);
        // Covering 50 units in 4 seconds gives an even 12.5 a second; the effect is recovered
        // after 4.5 seconds in all.
        Tweens
            .Sequence()
            .Append(bolt.TweenMove(TracerStart.Position + direction * Range, FlightSeconds).WithEase(Ease.Linear))
            .AppendInterval(LingerSeconds)
            .For(bolt)
            .OnComplete(play.Recover);
    }
}
