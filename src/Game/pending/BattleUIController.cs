/*
 * Keeps an eagle-eye flag separate from BattleData.IsUseEagleEye; set each on its own.
 */
namespace FrameWork.Battle;

public class BattleUIController
{
    public void ShowIcon(AIInfo info, bool showTarget) { }

    public bool useEagleEye;
}
