namespace FrameWork;

/// <summary>The map editor's root: skips the start screen and the lobby, and enters the level edited last.</summary>
public sealed class DebugGamePlay : GamePlay
{
    protected override AsyncLoadProcess OnInitStart(AsyncLoadProcess token) => token.SetComplete();

    protected override AsyncLoadProcess OnInitComplete(AsyncLoadProcess token)
    {
        token.Reset();
        BattleController.Instance.Campaign.GuidUIEnterBattle(Preferences.GetInt(ConstKey.LOCAL_LEVEL_ID));
        return token.SetComplete();
    }
}
