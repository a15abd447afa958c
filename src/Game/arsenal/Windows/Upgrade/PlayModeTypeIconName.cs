namespace FrameWork;

/// <summary>How the upgrade window heads the needs of a mode's missions.</summary>
public sealed class PlayModeTypeIconName
{
    public ModeType modeType;
    public Sprite? sprite;

    [TextKey]
    public string name = "";
}
