/*
 * Opens the guild member card, GuildPlayerInfoUI, and checks what it shows for good and for
 * senseless values from a server. The first test reaches the card by clicking through another
 * guild's page; the others wait for the lobby and open the card directly with a GuildPlayersInfo
 * of their own making, so the value under test is known exactly. What the card shows is then read
 * from its view, its nodes or the lobby's 3D figure, and compared with the game's own tables and
 * texts. Where a test tries several cards in one run, it closes each before the next is opened.
 */
using FrameWork;
using FrameWork.Data;
using Windage.Dev;
using Windage.Engine.UI;

namespace Windage.Game.Tests.Guild;

public sealed class GuildCardTests
{
    [Fact]
    public void A_member_card_opened_from_another_guilds_page_shows_on_top_and_leads_back_to_the_search() =>
        Scenario.Run(game =>
        {
            // A guild with no members would have nobody whose card could be opened, so the first
            // with a count above zero is taken.
            var guilds = game.OpenGuildList();
            var guild = guilds.guildList.Find(each => each.count > 0)!;

            game.Open(WinName.GuildShowPopUI, guild.id);
            // The guild's details come after the window does. The id shows that the selection is
            // this guild's, and the players that there is a member to click.
            game.WaitUntil(() => guilds.selectAGuild.id == guild.id && guilds.selectAGuild.players.Count > 0);
            game.Click("GuildShowPopUI/selectButton");
            game.WaitFor(WinName.GuildFunctionPopUI);
            game.Click("GuildFunctionPopUI/btn");
            game.WaitFor(WinName.GuildPlayerInfoUI);
            game.WaitForClosed(WinName.GuildShowPopUI);
            // The search has to be closed here, or the wait for it after the return button would
            // pass without the button having done anything.
            Assert.False(game.IsOpen(WinName.GuildNotJoinUI));

            game.Click("TopMenueComponent/btnReturn");
            game.WaitFor(WinName.GuildNotJoinUI);
            Assert.False(game.IsOpen(WinName.GuildPlayerInfoUI));
        });

    // The card stands over the lobby's place, not a backdrop: a sign of the harbour showed through its rank's plate.
    [Fact]
    public void A_member_cards_plates_hide_the_place_behind_them() =>
        Scenario.Run(game =>
        {
            game.WaitFor(WinName.MainUI);
            game.Open(WinName.GuildPlayerInfoUI, new GuildPlayersInfo { name = "Ada" });
            // An alpha of exactly 1 is a fully opaque plate; anything less lets some of the lobby
            // through.
            foreach (var plate in (string[])["identity", "chapter", "weapon", "arena"])
                Assert.Equal(
                    1,
                    game.Node($"GuildPlayerInfoUI/info/{plate}").Require<Windage.Engine.UI.Panel>().Color.A
                );
        });

    // A guild's bots carry weapon 0, which is none of ours: their plates showed only the halo's thin line. Every card
    // pictures a weapon, whole inside its plate, a pistol's drawn smaller.
    [Fact]
    public void A_member_cards_weapon_plate_pictures_a_weapon_whole() =>
        Scenario.Run(game =>
        {
            game.WaitFor(WinName.MainUI);
            var weapons = CultivateSystem.Instance.weaponSystem;
            // The first weapon in the list is what the card must fall back to. The ids 0, -3 and
            // 99999 all expect it, while the rifle and the pistol expect themselves, which shows
            // that the fallback is not used for a known weapon.
            var (first, rifle) = (weapons.weaponList[0], weapons.GetWeapon(140101)!);
            var pistol = weapons.weaponList.First(weapon => weapon.type == WeaponType.HandArch);
            (int Sent, WeaponInfo Shown, float Scale)[] cards =
            [
                (0, first, 1),
                (-3, first, 1),
                (99999, first, 1),
                (rifle.weaponID, rifle, 1),
                (pistol.weaponID, pistol, 0.75f),
            ];
            foreach (var (sent, shown, scale) in cards)
            {
                game.Open(WinName.GuildPlayerInfoUI, new GuildPlayersInfo { name = "Ada", weapon = sent });
                game.Step();
                var image = UIController.Instance.View<GuildPlayerInfoUI>(WinName.GuildPlayerInfoUI)!.WeaponImage;
                // The five cards share these assertions, so the message names the id that failed.
                Assert.True(image.Owner.IsActive, $"weapon {sent}");
                // Compared by reference: the picture has to be the very sprite that the loader
                // gives for the expected weapon's name.
                Assert.Same(
                    Framework.ResKit.ResMgr.Instance.LoadAssetsAutoRelease<Windage.Engine.UI.Sprite>(
                        "UI/Gift/weapon/" + shown.name
                    ),
                    image.Sprite
                );
                Assert.Equal(scale, image.Transform.LocalScale.X);
                // The picture as drawn: its frame fitted into the image's place, at the place's own scale.
                var place = image.Rect.ScreenRect;
                var frame = image.Sprite!.Size;
                // The smaller ratio keeps the picture's shape and fits both sides. A frame of 200
                // by 100 in a place of 100 by 100 gives min(0.5, 1), so it is drawn 100 by 50.
                var drawn = frame * Math.Min(place.Width / frame.X, place.Height / frame.Y);
                var plate = game.Node("GuildPlayerInfoUI/info/cards/weapon").Rect().ScreenRect;
                // The lower bound catches a picture shrunk to a sliver. It is half the plate's
                // width at scale 1, and 0.375 of it for the pistol at 0.75.
                Assert.InRange(drawn.X, plate.Width * 0.5f * scale, plate.Width);
                // The picture is centred in its place, so half its size either way gives its
                // edges. All four are checked, as a picture narrower than the plate can still
                // stick out when its place is off centre.
                Assert.InRange(place.Centre.X - drawn.X / 2, plate.Min.X, plate.Max.X);
                Assert.InRange(place.Centre.X + drawn.X / 2, plate.Min.X, plate.Max.X);
                Assert.InRange(place.Centre.Y - drawn.Y / 2, plate.Min.Y, plate.Max.Y);
                Assert.InRange(place.Centre.Y + drawn.Y / 2, plate.Min.Y, plate.Max.Y);
                game.Click("TopMenueComponent/btnReturn");
                game.WaitForClosed(WinName.GuildPlayerInfoUI);
            }
        });

    [Fact]
    public void A_member_card_shows_a_rank_that_the_server_made_up_as_the_first() =>
        Scenario.Run(game =>
        {
            game.WaitFor(WinName.MainUI);
            // The last rank is sent with its true name and icon and must be shown as it is; a name
            // and icon that no rank has, or empty ones, must give the first.
            var (first, top) = (RankSystem.Instance.AllRank[0], RankSystem.Instance.AllRank[^1]);
            var texts = LanguageController.Instance;
            (string Name, string Icon, RankInfo Shown)[] cards =
            [
                (top.name, top.icon, top),
                ("9223372036854775807", "../../Config/secret", first),
                ("", "", first),
            ];
            foreach (var (name, icon, shown) in cards)
            {
                game.Open(
                    WinName.GuildPlayerInfoUI,
                    new GuildPlayersInfo
                    {
                        name = "Ada",
                        rankName = name,
                        rankIcon = icon,
                    }
                );
                var card = UIController.Instance.View<GuildPlayerInfoUI>(WinName.GuildPlayerInfoUI)!;
                // A rank's name is a key into the texts, so the expected label goes through the
                // same lookup.
                Assert.Equal(texts.GetContent(shown.name), card.Rank_info.Text);
                // The expected path is built from the known rank's icon, so the card passes only
                // if the icon that was sent had no part in the picture.
                Assert.Same(
                    Framework.ResKit.ResMgr.Instance.LoadAssetsAutoRelease<Windage.Engine.UI.Sprite>(
                        GuildLooks.PortraitFolder + shown.icon
                    ),
                    card.rank_icon.Sprite
                );
                game.Click("TopMenueComponent/btnReturn");
                game.WaitForClosed(WinName.GuildPlayerInfoUI);
            }
        });

    // A lying server's strength past a float's range read as infinite, and the card said "%Infinity".
    [Theory]
    [InlineData("1e999")]
    [InlineData("-1e999")]
    [InlineData("\"NaN\"")]
    public void A_member_cards_strength_that_no_number_holds_shows_as_none(string sent) =>
        Scenario.Run(game =>
        {
            game.WaitFor(WinName.MainUI);
            // Parsed from JSON because the reading of the number is what is tested. The value is
            // pasted in raw, so 1e999 arrives as a number beyond even a double's range, and NaN as
            // a quoted string.
            var json = Newtonsoft.Json.Linq.JToken.Parse(
                $"{{\"id\":\"7\",\"name\":\"Ada\",\"icon\":\"\",\"weaponStrenge\":{sent}}}"
            );
            game.Open(WinName.GuildPlayerInfoUI, new GuildPlayersInfo(json));
            var card = UIController.Instance.View<GuildPlayerInfoUI>(WinName.GuildPlayerInfoUI)!;
            Assert.Equal(LanguageController.Instance.Percent(0), card.percentage.Text);
        });

    // The server's chapter of a member is a chapter of the game, the first before any; one that is none (a lying or an
    // older server's) shows the first chapter's name, never the stand-in of a missing text.
    [Theory]
    [InlineData(0, 101)]
    [InlineData(102, 102)]
    [InlineData(2, 101)]
    [InlineData(-5, 101)]
    [InlineData(99999, 101)]
    public void A_member_card_names_a_chapter_of_the_game(int sent, int shown) =>
        Scenario.Run(game =>
        {
            game.WaitFor(WinName.MainUI);
            game.Open(WinName.GuildPlayerInfoUI, new GuildPlayersInfo { name = "Ada", chapter = sent });
            var card = UIController.Instance.View<GuildPlayerInfoUI>(WinName.GuildPlayerInfoUI)!;
            // The expected chapter is looked up by its ID in the game's own table. A sent 2 is no
            // ID there, so row 101 is expected; 102 is one and stands for itself.
            var chapter = DataMgr.Instance.GetSqlService<ChapterData>().Where(row => row.ID == shown)!;
            Assert.Equal(LanguageController.Instance.GetContent(chapter.name), card.chapterNameText.Text);
        });

    // The card's figure held the player's own weapon whatever weapon the card named. It holds the card's (the first
    // weapon for one that is none of ours), and the lobby beneath gives the player's back once the card is closed.
    [Fact]
    public void A_member_cards_figure_holds_the_cards_weapon_and_the_lobby_the_players_again() =>
        Scenario.Run(game =>
        {
            game.WaitFor(WinName.MainUI);
            var weapons = CultivateSystem.Instance.weaponSystem;
            var own = weapons.currentWeapon;
            // It must differ from the player's own weapon, or the figure would look right without
            // changing, and have a menu template, so that there is a model to hold.
            var other = weapons.weaponList.First(weapon => weapon != own && MenuGuns.TemplateOf(weapon) is not null);
            // Read afresh at each call, since the figure's gun can be another object after a card
            // opens or closes. Its name is compared by its start only.
            string Held() => UI3DManager.Instance.gunView!.Owner.Name;
            Assert.StartsWith(own.name, Held());
            (int Sent, WeaponInfo Shown)[] cards = [(other.weaponID, other), (0, weapons.weaponList[0])];
            foreach (var (sent, shown) in cards)
            {
                game.Open(WinName.GuildPlayerInfoUI, new GuildPlayersInfo { name = "Ada", weapon = sent });
                game.Step();
                Assert.StartsWith(shown.name, Held());
                game.Click("TopMenueComponent/btnReturn");
                game.WaitFor(WinName.MainUI);
                // A frame is run once the lobby is back, before the figure is looked at again.
                game.Step();
                Assert.StartsWith(own.name, Held());
            }
        });
}
