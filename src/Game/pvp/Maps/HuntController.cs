namespace FrameWork.PVP;

/// <summary>
/// A second register of the arena's maps over the same tables, built at start-up beside the arena's own. It finds
/// the maps that the arena's register unlocked already, so it announces nothing.
/// </summary>
public sealed class HuntController : ArenaMapRegister<HuntController>
{
    protected override string Label => nameof(HuntController);
}
