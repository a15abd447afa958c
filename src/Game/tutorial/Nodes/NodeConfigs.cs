namespace FrameWork.GameGuide;

// The settings of the simpler nodes. A field's name is its key in a guide's text.

public sealed class DialogNodeConfig
{
    /// <summary>The title's text key.</summary>
    public string str1 = "";

    /// <summary>The body's text key.</summary>
    public string str2 = "";

    /// <summary>A shop item offered with the dialog, or 0.</summary>
    public int pushGiftId;
    public string GASetpName = "";
    public AndroidKeyCode fbkey;
    public bool isUpWeaponPart;
    public bool isBlackList;

    /// <summary>Afterwards the window behind counts as opened again.</summary>
    public bool isRefOpenui;

    /// <summary>A battle's result waits until the dialog is dismissed.</summary>
    public bool isDelayResult;
}

public sealed class HideUIElementNodeConfig : GuideTargetConfig;

public sealed class WaitingNodeConfig
{
    public double waitingTime = 1;
    public bool tranparent;
}

public sealed class ClearSkillCDNodeConfig
{
    public SkillName skillName = SkillName.EagleEye;
}

public sealed class UpWeaponPartConfig
{
    public int weaponID;
    public int level = 6;
}
