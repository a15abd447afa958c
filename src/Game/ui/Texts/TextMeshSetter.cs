using Windage.Engine.Rendering;

namespace FrameWork;

/// <summary>Lets an animation fade the <see cref="WorldText"/> on its node.</summary>
public sealed class TextMeshSetter : Component
{
    public float alpha = 1;
    public WorldText textMesh = null!;

    protected override void Started() => Update();

    protected override void Update() => textMesh.Color = textMesh.Color.WithAlpha(alpha);
}
