using static FrameWork.Menus;

namespace FrameWork;

// The guild battle's state and way in.
public sealed partial class PVPmainUI
{
    public SceneObject startGuild = null!,
        notStartGuild = null!,
        timeIcon = null!;
    public TextLabel downTime = null!;

    private static GuildSystem Guilds => GuildSystem.Instance;

    private static bool InGuild => !string.IsNullOrEmpty(Guilds.mySelfGuild.id);

    private static void RefreshGuildBattleRequest() { }

    private void ListenForGuildBattle() { }

    private void RefreshGuildBattleBtn()
    {
        startGuild.SetActive(false);
        downTime.Owner.SetActive(false);
        timeIcon.SetActive(false);
        notStartGuild.SetActive(true);
    }

    private void RefreshTimer() { }

    private static void OnGuildBattleBtn()
    {
        if (!InGuild)
        {
            Windows.PopupWin(
                WinName.MessageTwoPopUI,
                OpenFlag.Ignore,
                Text("GuildWars004"),
                Text("GuildWars005"),
                null,
                (Action)(() => Windows.OpenWin(WinName.GuildNotJoinUI, OpenFlag.Ignore)),
                Text("GuildWars006")
            );
            return;
        }
        Toast(Text("download007"));
    }
}
