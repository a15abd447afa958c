namespace FrameWork.Battle;

public class BattleAICtrl
{
    public void FreezeAllAIOnLastArrow() { }

    public void UnFreezeAllAIOnLastArrow() { }

    public void ShowIcon(bool showKey) { }
}
