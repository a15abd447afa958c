namespace Windage.Engine.Animation;

/// <summary>Keeps its object facing a target, after the frame's animation.</summary>
public sealed class LookAt : Component
{
    [Main]
    public Transform? Target { get; set; }

    protected override void LateUpdate()
    {
        if (Target.Exists())
            Transform.LookAt(Target.Position);
    }
}
