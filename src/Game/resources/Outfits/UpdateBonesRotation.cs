namespace FrameWork;

/// <summary>Keeps a bone turned as another is, after the animation has posed both.</summary>
public sealed class UpdateBonesRotation : Component
{
    public Transform target = null!;

    protected override void LateUpdate() => Transform.Rotation = target.Rotation;
}
