namespace FrameWork;

/// <summary>A fighter's line in the result window's score table, with the button that reports that fighter.</summary>
public sealed class PVPResultRow : Component
{
    public UIBtnBase? jubao;
}
