/*
 * Scopes EnterType, which tells entry from a level from entry by the HUD.
 */
namespace FrameWork;

public class EnergyUI
{
    public enum EnterType
    {
        Level,
        Hud,
    }
}
