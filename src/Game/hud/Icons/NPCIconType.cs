namespace FrameWork;

/// <summary>What an icon over a character says.</summary>
public enum NPCIconType
{
    Warning,
    Doubt,
    View,
    Hrenade,
    UseHandcrossBow,
    GVESkill,
    CallHelp,
}
