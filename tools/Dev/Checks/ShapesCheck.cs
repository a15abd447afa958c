using Windage.Engine.Modelling;

namespace Windage.Dev.Checks;

/// <summary>Shapes are only read when they are drawn, so this builds every one of them.</summary>
internal sealed class ShapesCheck : IContentCheck
{
    public void Run(CheckContext check)
    {
        foreach (
            var template in check.Templates.Where(template =>
                template.Root.Flatten().Exists(node => node.Has<Shapes>())
            )
        )
        {
            var made = template.InstantiateInactive();
            foreach (var shapes in made.GetAllInChildren<Shapes>(includeInactive: true))
                check.Attempt(template.Root.Where, () => _ = shapes.Script?.Geometry);
            made.DestroyNow();
        }
    }
}
