namespace FrameWork.Battle;

public class BattleController : Singleton<BattleController>
{
    public AsyncLoadProcess Init(AsyncLoadProcess token) => token.SetComplete();
}
