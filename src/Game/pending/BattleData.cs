/*
 * Carries battle state; each controller starts with its own instance.
 */
namespace FrameWork.Battle;

public class BattleData
{
    public bool IsUseEagleEye;
}
