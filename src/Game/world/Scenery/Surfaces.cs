namespace FrameWork.Scenery;

/// <summary>What the colliders of a place say that they are made of.</summary>
public static class Surfaces
{
    public const string Stone = "stone",
        Metal = "metal",
        Wood = "wood",
        Dirt = "dirt",
        Water = "water";
}
