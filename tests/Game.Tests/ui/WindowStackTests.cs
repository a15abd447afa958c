using FrameWork;
using static Windage.Game.Tests.UI.ProbeWindow;

namespace Windage.Game.Tests.UI;

/// <summary>However pages and cards close, the menus keep a page on screen that the player can use.</summary>
public class WindowStackTests
{
    // Each step is "open", "pop" or "close" and a window, "now" (closed without its animation) and a window, "esc", or
    // "cover" and "lift" for the loading cover.
    [Theory]
    [InlineData("open Other; pop PopA; close Other; open Third; esc; esc", Home)] // a page opened beneath a card
    [InlineData("open Other; esc", Home)]
    [InlineData("open Other; close Other", Home)] // a page that closes itself rather than going back
    [InlineData("open Other; pop PopA; close Other; esc", Home)] // a card left over a page that has gone
    [InlineData("open Other; pop PopA; now Other; now PopA", Home)]
    [InlineData("open Other; open Third; close Third; esc", Home)]
    [InlineData("pop PopA; open Other; esc; esc", Home)]
    [InlineData("close Home", WinName.MainUI)] // the last page gone: the lobby
    [InlineData("open Other; now Home; close Other", WinName.MainUI)]
    [InlineData("open Other; cover; close Other; lift", Home)] // a page closed under the loading cover
    [InlineData("open Other; cover; now Other; lift", Home)]
    [InlineData("cover; close Home; lift", WinName.MainUI)]
    public void A_closed_page_leaves_the_one_beneath_on_screen(string steps, WinName shown) =>
        Scenario.Run(game =>
        {
            var ui = SetUp(game);
            foreach (var step in steps.Split(';', StringSplitOptions.TrimEntries))
            {
                var words = step.Split(' ');
                var window = words.Length > 1 ? Named(words[1]) : WinName.None;
                switch (words[0])
                {
                    case "open":
                        ui.OpenWin(window);
                        break;
                    case "pop":
                        ui.PopupWin(window);
                        break;
                    case "close":
                        ui.CloseWin(window);
                        break;
                    case "now":
                        ui.CloseWinImmediately(window);
                        break;
                    case "esc":
                        game.Press(Key.Escape);
                        break;
                    case "cover":
                        ui.OpenLoading();
                        break;
                    case "lift":
                        ui.CloseLoading(0);
                        break;
                }
                game.StepSeconds(1);
            }
            game.StepSeconds(1);

            var onScreen = Enum.GetValues<WinName>()
                .Select(ui.Get)
                .OfType<UIModel>()
                .Where(model => model.isVisiable)
                .Select(model => model.winName);
            Assert.Equal([shown], onScreen);
            Assert.Equal(shown, ui.currentUI?.winName);
            Assert.Equal(shown, ui.winList[^1].winName);
            Assert.False(ui.isFreezed);
        });

    // A story battle left from its pause, the HUD still on screen, kept the HUD at the bottom of the stack as the lobby
    // was put back on it: much later the co-op lobby's back arrow went down to the HUD, and showed it with no battle.
    [Fact]
    public void The_lobby_put_back_on_the_stack_leaves_no_full_window_below_it_and_keeps_a_question_on_screen() =>
        Scenario.Run(game =>
        {
            var ui = SetUp(game);
            ui.PopupWin(PopA);
            game.WaitFor(PopA);
            Assert.True(ui.Get(Home)!.isVisiable);

            ui.OpenSortStack(ui.Get(WinName.MainUI), OpenFlag.CheckRepeat);
            Assert.Equal([PopA, WinName.MainUI], ui.winList.Select(model => model.winName));
        });

    private static WinName Named(string probe) =>
        probe switch
        {
            nameof(Home) => Home,
            nameof(Other) => Other,
            nameof(Third) => Third,
            nameof(PopA) => PopA,
            nameof(PopB) => PopB,
            _ => Enum.Parse<WinName>(probe),
        };

    // The guild battle's window opened while an offer stood over the lobby, which stayed on screen beneath it; Esc
    // there left the lobby without its top bar. A page may go back, or close itself as that one does.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_lobby_left_on_screen_beneath_a_full_window_has_its_top_bar_again_when_the_window_closes(
        bool closesItself
    ) =>
        Scenario.Run(game =>
        {
            var ui = UIController.Instance;
            game.WaitFor(WinName.MainUI);
            game.StepSeconds(2);
            ProbeWindow.Replace(popup: true, PopA);
            ProbeWindow.Replace(Other, popup: false, "use: Kit/Window\nBarWindow:");
            game.Open(PopA);
            game.Open(Other, closesItself);
            game.Press(Key.Escape);
            game.StepSeconds(1);
            if (game.IsOpen(PopA))
                game.Press(Key.Escape);
            game.StepSeconds(1);

            Assert.Equal(WinName.MainUI, ui.currentUI?.winName);
            Assert.True(ui.commpont.TopMenuComponent is { Active: true, Owner.IsActive: true });
        });

    /// <summary>A page under the top bar, which its argument says how it leaves: closing itself, or going back.</summary>
    public sealed class BarWindow : UIViewBase
    {
        private bool _closesItself;

        public override void Refresh(object?[] args)
        {
            _closesItself = args is [true, ..];
            UIController.Instance.commpont.TopMenuComponent.Open(
                true,
                TopMenuRetureState.Return,
                TopMenuInfoButtonState.All
            );
        }

        public override void OnCloseStart()
        {
            base.OnCloseStart();
            UIController.Instance.commpont.TopMenuComponent.Close(true);
        }

        public override void OnPhysicalBack()
        {
            if (_closesItself)
                CloseSelf();
            else
                UIController.Instance.Back();
        }
    }

    // A player joined a guild from its card and opened another guild's card before the answer came: the guild's own
    // window opened beneath that card, and Esc there and then the card's close left no window at all.
    [Fact]
    public void A_guild_joined_while_another_guilds_card_is_open_shows_its_window_alone_and_Esc_goes_to_the_lobby() =>
        Scenario.Run(game =>
        {
            var ui = UIController.Instance;
            var guilds = game.OpenGuildList();
            var open = guilds.guildList.Find(guild => guild.type == 0 && guild.limit == 0 && guild.count < 20)!;
            var another = guilds.guildList.Find(guild => guild != open)!;
            game.Open(WinName.GuildShowPopUI, open.id);
            game.WaitUntil(() => guilds.selectAGuild.id == open.id);
            game.Click("JoinButton");
            game.WaitUntil(() => guilds.mySelfGuild.id == open.id, 10, "the join's answer");
            ui.PopupWin(WinName.GuildShowPopUI, OpenFlag.Ignore, another.id);
            game.WaitFor(WinName.GuildWindowUI);
            // The chest that a new member finds pays first.
            game.WaitUntil(() => !guilds.isGetChestReward, 10, "the chest's pay");
            game.StepSeconds(1);
            while (ui.currentUI?.winName == WinName.RewardTipWindowUI)
            {
                game.Press(Key.Escape);
                game.StepSeconds(1);
            }
            Assert.False(game.IsOpen(WinName.GuildShowPopUI));
            Assert.Equal([WinName.MainUI, WinName.GuildWindowUI], ui.winList.Select(model => model.winName));

            game.Press(Key.Escape);
            game.WaitFor(WinName.MainUI);
            game.StepSeconds(1);
            Assert.Equal(WinName.MainUI, ui.currentUI?.winName);
            Assert.False(game.IsOpen(WinName.GuildWindowUI));
        });
}
