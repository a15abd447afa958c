/*
 * Broken starts a routine that plays the clip for 0.2 seconds, frees the pieces to physics and
 * hides the whole node 4 seconds after that.
 */
using Windage.Engine.Animation;

namespace FrameWork;

/// <summary>A crate's bursting: a clip throws the pieces apart, and physics takes them from there.</summary>
public sealed class BoxBrokenEffect : Component
{
    private const float ClipSeconds = 0.2f;
    private const float LingerSeconds = 4;

    public ClipPlayer Animation = null!;

    public void Broken(SceneObject? obj) => StartRoutine(Burst());

    private IEnumerator Burst()
    {
        Animation.IsEnabled = true;
        if (Animation.Clip is { } clip)
            Animation.Play(clip, restart: true);
        yield return Wait.Seconds(ClipSeconds);
        // The animator has to stop first, or it would go on writing poses over the movement that
        // physics gives the pieces.
        Animation.Animator.IsEnabled = false;
        foreach (var piece in Transform.Children)
            piece.Get<Rigidbody>()?.Constraints = BodyConstraints.None;
        yield return Wait.Seconds(LingerSeconds);
        Owner.SetActive(false);
    }
}
