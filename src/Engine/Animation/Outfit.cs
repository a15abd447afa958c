using Windage.Engine.Modelling;

namespace Windage.Engine.Animation;

/// <summary>Dresses a skeleton: outfit parts beside it follow its bones and are drawn in the figure's one call.</summary>
public sealed class Outfit : Component
{
    public Transform Skeleton { get; set; } = null!;

    /// <summary>Puts on a part, a model whose nodes are named for bones. Destroy its object to take it off.</summary>
    public void Wear(Model part)
    {
        if (part.Transform.Parent != Transform)
            part.Transform.SetParent(Transform, keepWorldPlacement: false);
        part.BindTo(Skeleton);
        part.MergeIntoParent();
    }

    protected override void Created()
    {
        foreach (var child in Transform.Children)
            if (child.Get<Model>() is { } part)
                Wear(part);
    }
}
