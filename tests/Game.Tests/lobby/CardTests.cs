/*
 * Checks the name rules, the figures and the windows of the player's card. The theories call
 * PlayerNames and PlayerInfoUI directly with worked values; the two facts drive a whole game
 * through a scenario, clicking controls by node name and then comparing the card with
 * Player.player. The steps within a fact build on each other: the name and portrait chosen in the
 * pop-ups are the ones looked for after the restart.
 */
using FrameWork;
using Windage.Engine;
using Windage.Engine.UI;

namespace Windage.Game.Tests.Lobby;

public class CardTests
{
    /// <summary>
    /// Tests compare the result by reference with Assert.Same, so they rely on a second lookup of
    /// the same path giving the same Sprite.
    /// </summary>
    private static Sprite? Portrait(string icon) => Assets.Find<Sprite>("UI/Jibie/" + icon);

    /// <summary>
    /// Seven characters that weigh two each, 14 in all: one Latin letter more makes exactly 15 and
    /// still fits, while an eighth such character would make 16 and is dropped.
    /// </summary>
    private const string SevenHan = "狙击手的名字长";

    /// <summary>
    /// The limit is on weight, not length. The question mark weighs two as well, so "Who?" weighs 5
    /// and three of them fill the 15; the fourth is cut from its first letter. Plain letters weigh
    /// one, so 15 of 16 stay.
    /// </summary>
    [Theory]
    [InlineData("Hunter*007", "Hunter007")]
    [InlineData("ABCDEFGHIJKLMNOP", "ABCDEFGHIJKLMNO")]
    [InlineData(SevenHan + "字", SevenHan)]
    [InlineData(SevenHan + "a", SevenHan + "a")]
    [InlineData("Ace\U0001F600\u2705", "Ace")]
    [InlineData("Who?Who?Who?Who?", "Who?Who?Who?")]
    public void Typing_drops_stars_and_emoji_and_stops_at_fifteen_by_weight(string typed, string kept) =>
        Assert.Equal(kept, PlayerNames.WhileTyping(typed));

    [Theory]
    [InlineData("   ", "", false)]
    [InlineData("  Wren* ", "Wren", true)]
    [InlineData(SevenHan + "a", SevenHan + "a", true)]
    public void Editing_ends_with_the_spaces_trimmed_and_only_a_weight_of_one_to_fifteen_is_accepted(
        string typed,
        string kept,
        bool valid
    )
    {
        Assert.Equal(kept, PlayerNames.WhenEdited(typed));
        // Validity is asked of the edited name, not the typed one: three spaces trim to nothing,
        // which has weight 0 and is refused.
        Assert.Equal(valid, PlayerNames.IsValid(kept));
    }

    [Theory]
    [InlineData(3, 0, "3.00")]
    [InlineData(7, 2, "3.50")]
    [InlineData(0, 0, "0.00")]
    public void Kills_per_death_show_two_decimals_and_the_kills_without_a_death(int kills, int deaths, string shown) =>
        Scenario.RunBare(_ =>
        {
            Assert.Equal(shown, PlayerInfoUI.KillsPerDeath(kills, deaths));
            // The figure follows the language in use at the call, so the same 7 kills and 2 deaths
            // read 3.50 before this line and 3,50 after it.
            LanguageController.Instance.ChangeLanguage("Germany");
            Assert.Equal(shown.Replace('.', ','), PlayerInfoUI.KillsPerDeath(kills, deaths));
        });

    /// <summary>
    /// Thirty steps fill the first half and broken = 1 gives the other: 15 / 30 × 50 = 25, and 30
    /// steps with 1 make 50 + 50 = 100. With 36 steps the sum would be 110, so the result is
    /// capped.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(15, 0, 25)]
    [InlineData(30, 1, 100)]
    [InlineData(36, 1, 100)]
    public void A_weapon_shows_half_for_its_upgrades_and_half_for_breaking_through_never_past_full(
        float steps,
        float broken,
        int percent
    ) => Assert.Equal(percent, PlayerInfoUI.UpgradePercent(steps, broken));

    [Fact]
    public void The_card_shows_the_profile_and_redraws_a_new_name_and_portrait_that_survive_a_restart() =>
        Scenario.Run(game =>
        {
            Player.player.HeadImage = "";
            Player.player.pvpKillCount = 3;
            var card = game.OpenCard();
            Assert.Equal("3.00", card.kdaCount.Text);
            Assert.Equal(("-", "-"), (card.gveRank.Text, card.MaxCount_gve.Text));
            Assert.Same(Portrait("touxiang_5"), card.headImage.Sprite);
            Assert.Equal("UID:" + GamePlay.ServerUserId, card.uidText.Text);
            Assert.True(game.IsShown("pveObj") && !game.IsShown("pvpObj"));
            Assert.True(UI3DManager.Instance.isI3DViewVisible);
            game.Click("pvpBtn");
            Assert.True(game.IsShown("pvpObj") && !game.IsShown("pveObj"));

            game.Click("NameBtn");
            game.WaitFor(WinName.ChangeNamePopUI);
            game.Type("   ");
            game.Click("confimbtn");
            // A refused name must leave the pop-up open, because the next steps type into the same
            // field again.
            Assert.True(game.ShowsText("That name cannot be used"));
            Assert.True(game.IsOpen(WinName.ChangeNamePopUI));
            game.Click("inputlabel");
            game.Type("Kes*trel");
            game.Click("confimbtn");
            game.WaitForClosed(WinName.ChangeNamePopUI);
            // The pop-up closes before the new name is certain to be in the profile, so the
            // profile is polled before the card is read.
            game.WaitUntil(() => Player.player.nickName == "Kestrel", seconds: 5);
            game.Step(2);
            Assert.Equal("Kestrel", card.PlayerName.Text);
            Assert.True(UI3DManager.Instance.isI3DViewVisible, "The role behind the card is back after the pop-up.");

            game.Click("headImageBtn");
            game.WaitFor(WinName.ChangeHeadImagePopUI);
            var worn = game.WaitFor<ChangeHeadImagePopUI>().items.Single(item => item.selected.IsActive);
            // The pop-up must mark the same portrait that the card showed above, touxiang_5.
            Assert.Equal(5, worn.headdata!.ID);
            game.PickPortrait("touxiang_2");
            game.Click("confimbtn");
            game.WaitForClosed(WinName.ChangeHeadImagePopUI);
            Assert.Same(Portrait("touxiang_2"), card.headImage.Sprite);

            game.Restart(again =>
            {
                Assert.Equal(("Kestrel", "touxiang_2"), (Player.player.nickName, Player.player.HeadImage));
                again.WaitFor(WinName.MainUI);
                Assert.Equal("Kestrel", again.TextOf("playerName"));
            });
        });

    [Fact]
    public void A_refused_name_stays_unchanged_and_a_vip_portrait_needs_vip() =>
        Scenario.Run(game =>
        {
            var before = Player.player.nickName;
            Player.player.GetHeadImage(16);
            game.OpenCard();
            // Sent straight to the server, past the input field and its filtering, so the refusal
            // seen here is the server's answer to the tab character.
            PVPServer.Instance.ModifyNickName("Bad\tName");
            game.WaitUntil(() => game.ShowsText("That name cannot be used"), seconds: 5);
            Assert.Equal(before, Player.player.nickName);

            game.Click("headImageBtn");
            game.PickPortrait("touxiang_16");
            game.Step(3);
            var portraits = game.WaitFor<ChangeHeadImagePopUI>();
            // The pick is judged by currentName: it stays at touxiang_5 although GetHeadImage(16)
            // ran before the card opened.
            Assert.Equal("touxiang_5", portraits.currentName);
        });
}
