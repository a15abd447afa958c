/*
 * Keeps an icon 0.3 units above a moving target for as long as the target exists; Hide leaves the
 * target set.
 */
namespace FrameWork;

/// <summary>Follows the falcon in flight.</summary>
public sealed class EagleIcon : WorldIcon
{
    public Transform? target;

    public void Show(Transform target)
    {
        this.target = target;
        Owner.SetActive(true);
    }

    public void Hide() => Owner.SetActive(false);

    protected override void LateUpdate()
    {
        if (target.Exists())
            Follow(target!.Position, target.Position + Vector3.Up * 0.3f);
    }
}
