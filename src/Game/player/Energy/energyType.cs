namespace FrameWork;

/// <summary>The three energies: story, arena and co-op.</summary>
public enum energyType
{
    pve,
    pvp,
    gve,
}
