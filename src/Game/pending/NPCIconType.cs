/*
 * Icon kinds for NpcIconController.RegistTipIcon, numbered 0 (Warning) to 6 (CallHelp).
 */
namespace FrameWork;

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
