namespace FrameWork;

/// <summary>The way into the arena, on the map and on the main window.</summary>
public sealed class PVPItem : ArenaSeasonEntry
{
    public override void Refresh()
    {
        var isOpen = !Player.player.PVPLock();
        Owner.Name = "PVP";
        Owner.SetActive(isOpen);
        ShowOpen(isOpen);
        SetPos(ModeType.PVP);
    }

    public override void OnClickSelectButton() => PVPServer.Instance.EnterPVP();
}
