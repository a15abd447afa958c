/*
 * Dissolve runs a tween from 0 to endValue, and Show writes each step to the object's material and
 * to disValue alike.
 */
namespace FrameWork;

/// <summary>Burns its object's mesh away, in real time.</summary>
public sealed class DissolveEff : Component
{
    public MeshRenderer skinnedMeshRenderer = null!;

    private Tween? tweener;

    public float disValue { get; private set; }

    public void Dissolve(float endValue, float duration, float delay)
    {
        tweener?.Kill();
        // Resets the mesh before the delay, so a repeated burn does not wait at the last one's
        // value.
        Show(0);
        tweener = Tweens
            .Value(0, endValue, duration, Show)
            .WithDelay(delay)
            .WithEase(GamePlay.Instance.GameCurve.dissolveCurve)
            .Unscaled()
            .For(this);
    }

    private void Show(float value) =>
        skinnedMeshRenderer.OwnMaterial().SetFloat(MaterialProperty.Dissolve, disValue = value);
}
