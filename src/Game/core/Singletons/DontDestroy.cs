namespace FrameWork;

/// <summary>Keeps its object when its scene is unloaded.</summary>
public sealed class DontDestroy : Component
{
    protected override void Started() => Scenes.Permanent.Adopt(Transform.Root.Owner);
}
