/*
 * Turns one FunctionType into a labelled button and carries it out on a member. GuildFunctionPopUI
 * calls Refresh on the buttons it spawns, setting the action and the member. A press reaches
 * OnBtnBase, which first dispatches the event that closes the pop-up and then calls GuildSystem or
 * opens a further window. Before the first Refresh there is no member, and a press only closes.
 */
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>One action of the member pop-up, which closes it and then acts.</summary>
public sealed class GuildFunctionItem : Component
{
    public UIBtnBase btnBase = null!;
    public TextLabel funcText = null!;
    public FunctionType mFunctionType;

    [RuntimeOnly]
    public GuildPlayersInfo? currentPlayer;

    protected override void Created() => btnBase.AddListener(OnBtnBase);

    public void Refresh(int functionType, GuildPlayersInfo target)
    {
        mFunctionType = (FunctionType)functionType;
        currentPlayer = target;
        // Block has no arm of its own: it and any value outside the enum take the last one,
        // "guild073".
        funcText.Text = Text(
            mFunctionType switch
            {
                FunctionType.CheckPlayerInfo => "guild049",
                FunctionType.Promotion => "guild055",
                FunctionType.Demotion => "guild054",
                FunctionType.KickOut => "guild053",
                FunctionType.Report => "guild056",
                FunctionType.Translate => "guild072",
                _ => "guild073",
            }
        );
    }

    public void OnBtnBase()
    {
        EventCenter.Dispatch(ConstKey.Event_CloseGuildFunction);
        GameDebug.Log("功能操作" + mFunctionType);
        if (currentPlayer is not { } target)
            return;
        var guilds = GuildSystem.Instance;
        var guild = guilds.mySelfGuild.id;
        switch (mFunctionType)
        {
            case FunctionType.CheckPlayerInfo:
                guilds.GuildSearchPlayer(target.playerid, true);
                break;
            // Has to stand before the plain Promotion case, which takes the other ranks. Raising a
            // vice-president runs only from the pop-up's callback, which holds guild and target
            // itself, so refilling this button meanwhile does not change who is raised.
            case FunctionType.Promotion when target.Position == GuildPositions.VicePresident:
                Windows.PopupWin(
                    WinName.MessagePopUI,
                    OpenFlag.Ignore,
                    Text("guild057"),
                    Text("guild058", target.name),
                    (Action)(() => guilds.GuildLevelUpDown(guild, 1, target.playerid)),
                    null,
                    "show"
                );
                break;
            case FunctionType.Promotion:
                guilds.GuildLevelUpDown(guild, 1, target.playerid);
                break;
            // The second argument is the step in rank: 1 raises, -1 lowers.
            case FunctionType.Demotion:
                guilds.GuildLevelUpDown(guild, -1, target.playerid);
                break;
            case FunctionType.KickOut:
                guilds.GuildKick(guild, target.playerid);
                break;
            case FunctionType.Report:
                Windows.PopupWin(WinName.GuildReportPopWin, OpenFlag.Ignore, target.playerid);
                break;
            case FunctionType.Block:
                guilds.BlockPlayer(target.playerid);
                break;
        }
    }
}
