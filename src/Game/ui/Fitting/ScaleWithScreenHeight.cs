namespace FrameWork;

/// <summary>Scales its node evenly, as the canvas is higher than the reference.</summary>
public sealed class ScaleWithScreenHeight : Component
{
    protected override void Started() =>
        Transform.LocalScale = new(RootCanvas.Instance.Height / Canvas.ReferenceSize.Y);
}
