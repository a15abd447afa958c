namespace FrameWork.PVP;

/// <summary>The arena's maps: what the player has unlocked and where the next match is fought.</summary>
public sealed class PVPController : ArenaMapRegister<PVPController>
{
    protected override string Label => nameof(PVPController);
}
