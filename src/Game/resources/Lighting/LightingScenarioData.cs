namespace LightMaps;

/// <summary>A member's name ends the name of a scenario's folder.</summary>
public enum E_LightMapType
{
    Day,
    NightFall,
    Night,
}

/// <summary>A scene's look at one hour: which of its lighting set-ups is in force, its fog, and nodes to show or hide.</summary>
public sealed class LightingScenarioData
{
    public Hour hour;

    /// <summary>None keeps the set-up's own fog.</summary>
    public Fog? fog;
    public string nodeInfoParentName = "";
    public NodeInfo[] nodeInfos = [];
}

public sealed class Fog
{
    public bool Enable = true;
    public Color Color;
    public FogMode Mode = FogMode.Exponential;
    public float Start;
    public float End;
    public float Density;
}

public sealed class NodeInfo
{
    public string NodePath = "";
    public bool Active;
}
