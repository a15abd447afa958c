/*
 * Shows one member with a button for each action allowed on them. Refresh reads the member, the
 * source and an optional highlight from args, gets the list from Actions, and spawns one
 * GuildFunctionItem per entry from a pool. The buttons do not call this window: they dispatch
 * Event_CloseGuildFunction, which it listens to from Refresh until OnCloseComplete. Closing also
 * turns off the highlight that the opener passed in.
 */
namespace FrameWork;

/// <summary>What the player may do to another member: the actions that the two ranks and the place allow.</summary>
public sealed class GuildFunctionPopUI : PopupView
{
    /// <summary>The background grows by a button's height for each action.</summary>
    private const float Width = 444;
    /// <summary>
    /// Three actions from the chat give 3 * 110 + 170 = 500; five, the president's most, give 720.
    /// </summary>
    private const float ButtonHeight = 110;
    private const float Frame = 170;

    public TextLabel nameText = null!,
        functionText = null!;
    public Image headIcon = null!;
    public UIRect bgTransform = null!;
    public SceneObject buttons = null!,
        buttonTemplate = null!;
    public UIBtnBase closeBtn = null!;

    [RuntimeOnly]
    public GuildPlayersInfo? guildInfo;
    public FunctionSource functionSource;

    [RuntimeOnly]
    public SceneObject? itembg;

    /// <summary>
    /// Made in OnChildStart, which has to run before Refresh uses it.
    /// </summary>
    private GameObjectPool? _pool;

    public override void OnChildStart()
    {
        base.OnChildStart();
        _pool = new GameObjectPool(buttonTemplate, buttons.Transform);
        closeBtn.AddListener(OnPhysicalBack);
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        // If Refresh runs again before the window has closed, unregistering first keeps a single
        // handler.
        EventCenter.Unregister(ConstKey.Event_CloseGuildFunction, CloseGuildFunction);
        EventCenter.Register(ConstKey.Event_CloseGuildFunction, CloseGuildFunction);
        if (args.ElementAtOrDefault(0) is not GuildPlayersInfo target)
            return;
        guildInfo = target;
        // A caller that names no source gets the member-list actions.
        functionSource = args.ElementAtOrDefault(1) is FunctionSource source ? source : FunctionSource.Rank;
        itembg = args.Length > 2 ? args[2] as SceneObject : null;
        GuildLooks.ShowPortrait(headIcon, target.icon);
        nameText.ShowWritten(target.name);
        functionText.Text = GuildSystem.Instance.GetPositionsStr(target.positions);
        // Takes away the last member's buttons first, or they would stand beside the new ones.
        _pool!.RemoveAll();
        var actions = GetFunctionList();
        foreach (var action in actions)
            _pool.Spawn().Get<GuildFunctionItem>()?.Refresh((int)action, target);
        bgTransform.SizeDelta = new(Width, actions.Count * ButtonHeight + Frame);
    }

    /// <summary>
    /// From the chat anyone may look, report and block. From a member list an officer may also move members below:
    /// a vice-president members and elders between those two ranks, the president anyone.
    /// </summary>
    public List<FunctionType> GetFunctionList() =>
        Actions(functionSource, (GuildPositions)GuildSystem.Instance.mySelfInfo.positions, guildInfo?.Position ?? 0);

    /// <summary>
    /// Depends only on its arguments. From a member list, a vice-president facing an elder gets
    /// CheckPlayerInfo, Demotion, KickOut and Report, in that order. Pairs without a case, such as
    /// an elder facing anyone or a vice-president facing the president, get just CheckPlayerInfo
    /// and Report.
    /// </summary>
    public static List<FunctionType> Actions(FunctionSource source, GuildPositions own, GuildPositions target)
    {
        if (source == FunctionSource.Chat)
            return [FunctionType.CheckPlayerInfo, FunctionType.Report, FunctionType.Block];
        List<FunctionType> actions = [FunctionType.CheckPlayerInfo];
        switch (own)
        {
            case GuildPositions.VicePresident when target == GuildPositions.Member:
                actions.AddRange([FunctionType.Promotion, FunctionType.KickOut]);
                break;
            case GuildPositions.VicePresident when target == GuildPositions.Elders:
                actions.AddRange([FunctionType.Demotion, FunctionType.KickOut]);
                break;
            case GuildPositions.President:
                actions.Add(FunctionType.Promotion);
                // A plain member gets no Demotion, so the president has four actions there and
                // five otherwise.
                if (target != GuildPositions.Member)
                    actions.Add(FunctionType.Demotion);
                actions.Add(FunctionType.KickOut);
                break;
        }
        actions.Add(FunctionType.Report);
        return actions;
    }

    public void CloseGuildFunction() => OnPhysicalBack();

    public override void OnPhysicalBack()
    {
        CloseSelf();
        itembg?.SetActive(false);
    }

    public override void OnCloseComplete()
    {
        base.OnCloseComplete();
        EventCenter.Unregister(ConstKey.Event_CloseGuildFunction, CloseGuildFunction);
        _pool?.RemoveAll();
    }
}
