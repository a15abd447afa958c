using FrameWork.Data;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>
/// The rewards of the guild battle just ended. Its diamonds and arena gold are granted as it fills, in the same save
/// that records the battle's rewards as taken, so that they come once whatever happens meanwhile.
/// </summary>
public sealed class GuildBattleRewardPopUI : PopupView
{
    public SceneObject cells = null!,
        cellTemplate = null!;
    public TextLabel resultText = null!;
    public UIBtnBase closeBtn = null!;

    private GameObjectPool? _pool;

    public override void OnChildStart()
    {
        base.OnChildStart();
        _pool = new GameObjectPool(cellTemplate, cells.Transform);
        closeBtn.AddListener(OnPhysicalBack);
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        _pool!.RemoveAll();
        var guilds = GuildSystem.Instance;
        var battle = guilds.guildBattleInfo;
        var claims = Table<GuildClaimData>();
        var claim = "battle:" + (battle?.rewardid ?? "");
        var granted = battle is null || claims.Where(row => row.claim == claim) is not null;
        DataMgr.Instance.Transaction(() =>
        {
            if (args.ElementAtOrDefault(0) is List<KeyValuePair<CheakPassRewardType, string>> rewards)
            {
                foreach (var (type, amount) in rewards)
                    _pool.Spawn().Get<GuildBattleRewardItem>()?.Refresh(type, amount, grant: !granted);
                resultText.Text = Text(battle?.isWin == true ? "GuildWars015" : "GuildWars025");
            }
            guilds.SetGuildBattleReward();
            if (!granted)
                claims.Insert(new() { claim = claim });
        });
    }

    public override void OnCloseComplete()
    {
        base.OnCloseComplete();
        _pool?.RemoveAll();
    }
}
