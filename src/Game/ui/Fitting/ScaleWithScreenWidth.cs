namespace FrameWork;

/// <summary>Stretches a node of the reference size over the whole canvas.</summary>
public sealed class ScaleWithScreenWidth : Component
{
    protected override void Started() =>
        Transform.LocalScale = new(
            new Vector2(RootCanvas.Instance.Width, RootCanvas.Instance.Height) / Canvas.ReferenceSize,
            1
        );
}
