using static FrameWork.Menus;

namespace FrameWork;

/// <summary>
/// Shows a list of rewards under a title. Arguments: the rewards, as kinds with an id or with a text; the title's
/// key; a callback run when it closes.
/// </summary>
public sealed class PVPRewardShowPopWin : UIViewBase
{
    public TextLabel title = null!;
    public UIBtnBase confirm = null!,
        cancel = null!;
    public SeasonEndRankAward award = null!;
    public SceneObject awardParent = null!;

    private GameObjectPool? pool;
    private Action? callback;

    public override void OnChildStart()
    {
        base.OnChildStart();
        award.Owner.SetActive(false);
        pool = new GameObjectPool(award.Owner, awardParent.Transform);
        confirm.AddListener(OnPhysicalBack);
        cancel.AddListener(OnPhysicalBack);
    }

    // The rewards are its own to lay out: the cells are not told of the opening.
    public override void Refresh(object?[] args)
    {
        pool!.RemoveAll();
        title.Text = Text(args is [_, string key, ..] ? key : "");
        callback = args.Length > 2 ? args[2] as Action : null;
        foreach (var (type, id, text) in Rewards(args.Length > 0 ? args[0] : null))
        {
            var cell = pool.Spawn().Get<SeasonEndRankAward>();
            if (text is null)
                cell?.Refresh(type, id, 1);
            else
                cell?.Refresh(type, text);
        }
    }

    public override void OnPhysicalBack()
    {
        callback?.Invoke();
        Windows.CloseWin(WinName.PVPRewardShowPopWin);
    }

    /// <summary>Each reward as a kind with an id, or with a text of an id and a count.</summary>
    public static List<(CheakPassRewardType Type, int Id, string? Text)> Rewards(object? list) =>
        list switch
        {
            IEnumerable<(CheakPassRewardType Type, int Id)> ids => [.. ids.Select(r => (r.Type, r.Id, (string?)null))],
            IEnumerable<KeyValuePair<CheakPassRewardType, int>> ids =>
            [
                .. ids.Select(r => (r.Key, r.Value, (string?)null)),
            ],
            IEnumerable<(CheakPassRewardType Type, string Text)> texts =>
            [
                .. texts.Select(r => (r.Type, 0, (string?)r.Text)),
            ],
            IEnumerable<KeyValuePair<CheakPassRewardType, string>> texts =>
            [
                .. texts.Select(r => (r.Key, 0, (string?)r.Value)),
            ],
            IEnumerable<(int Type, string Text)> texts =>
            [
                .. texts.Select(r => ((CheakPassRewardType)r.Type, 0, (string?)r.Text)),
            ],
            _ => [],
        };
}
