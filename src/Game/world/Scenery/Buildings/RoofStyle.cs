namespace FrameWork.Scenery;

/// <summary>What tops a building.</summary>
public enum RoofStyle
{
    /// <summary>A parapet, and plant all over.</summary>
    Flat,

    /// <summary>Flat, with the plant along the back so that people can use the rest.</summary>
    Open,

    /// <summary>Tiled, with the eaves to the front.</summary>
    Pitched,

    /// <summary>With the gable to the front.</summary>
    Gable,

    /// <summary>Setbacks and a spire.</summary>
    Stepped,
}
