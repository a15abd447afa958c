namespace FrameWork.Battle;

public class BattlePVEController : Singleton<BattlePVEController>
{
    public void GuidUIEnterBattle(int levelId) { }

    public Mission? Mission;
}
