namespace Windage.Engine.Rendering;

/// <summary>Marks every mesh under its object as static, so that they are batched and their shadows kept.</summary>
public sealed class StaticGroup : Component
{
    public static void Combine(SceneObject root)
    {
        foreach (var renderer in root.GetAllInChildren<MeshRenderer>(includeInactive: true))
            renderer.IsStatic = true;
    }

    protected override void Started() => Combine(Owner);
}
