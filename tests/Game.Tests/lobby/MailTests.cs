using FrameWork;
using FrameWork.Data;
using SDK;
using Windage.Engine;

namespace Windage.Game.Tests.Lobby;

public class MailTests
{
    private const string Gift = "Your signing bonus";
    private const int WelcomeLifetime = 604_809;

    [Fact]
    public void The_welcome_gift_pays_once_though_the_server_fails_and_the_game_restarts() =>
        Scenario.Run(game =>
        {
            game.WaitFor(WinName.MainUI);
            var welcome = MailManager.Instance._Mails[0];
            Assert.Equal(
                (MailManager.WelcomeMailId, true, E_MailState.New),
                (welcome.ID, welcome.IsTop, welcome.State)
            );
            Assert.Equal(WelcomeLifetime, (welcome.ExpireTime - welcome.SendTime).TotalSeconds);
            Assert.True(game.IsShown("mailRedPoint"));

            game.Click("mail_btn");
            var window = game.WaitFor<MailUI>();
            Assert.Equal("Welcome to the Agency", game.TextOf("Mailname"));
            Assert.False(game.IsShown("MailUI/Get_Btn"));
            Assert.Equal(676, window.rect.Rect.Height);
            game.ClickText(Gift);
            Assert.Equal(("Claim", 344f), (game.TextOf("Get_Btn/label"), window.rect.Rect.Height));
            var (gold, diamonds) = (Player.player.gold.ownCount, Player.player.diamond.ownCount);
            Assert.False(window.CurrentMailItem!.Delete_Btn.Owner.IsActive);

            game.Click("Get_Btn");
            game.WaitFor(WinName.RewardTipWindowUI);
            game.Click("CollectButton");
            game.WaitForClosed(WinName.RewardTipWindowUI);
            Assert.Equal((gold + 500, diamonds + 20), (Player.player.gold.ownCount, Player.player.diamond.ownCount));
            Assert.Equal("Claimed", game.TextOf("Get_Btn/label"));
            Assert.False(window.Get_Btn.IsInteractable);
            Assert.True(window.CurrentMailItem!.Delete_Btn.Owner.IsActive);
            game.Click("btnReturn");
            game.WaitFor(WinName.MainUI);
            Assert.False(game.IsShown("mailRedPoint"));

            // A server that fails or talks nonsense must leave the claim on record.
            using var nonsense = new LoopbackServer(request =>
                request.Url.Contains("odd") ? """{"code":200,"data":{"mails":[{"id":1}]}}"""
                : request.Url.Contains("html") ? "<html>"
                : """{"code":200,"data":{}}"""
            );
            var real = Platform.Instance.Server_Address;
            foreach (
                var address in (string[])
                    [
                        LoopbackServer.DeadAddress(),
                        nonsense.Address,
                        nonsense.Address + "odd/",
                        nonsense.Address + "html/",
                    ]
            )
            {
                Platform.Instance.Server_Address = address;
                MailManager.Instance.InitMail();
                game.Step(3);
            }
            Assert.Equal(3, nonsense.Requests.Count);
            Platform.Instance.Server_Address = real;
            MailManager.Instance.CheckMail();
            game.Step(3);
            var gift = MailManager.Instance._Mails.Single(mail => mail.Title == Gift);
            Assert.Equal(E_MailState.Open, gift.State);
            Assert.False(MailManager.Instance.GetMailReward(gift));

            game.Restart(
                again =>
                {
                    again.WaitFor(WinName.MainUI);
                    again.Click("mail_btn");
                    var reopened = again.WaitFor<MailUI>();
                    Assert.Equal([Gift], reopened.items.Select(item => item._mail.Title));
                    Assert.Equal("Claimed", again.TextOf("Get_Btn/label"));
                    Assert.Equal(
                        (gold + 500, diamonds + 20),
                        (Player.player.gold.ownCount, Player.player.diamond.ownCount)
                    );

                    again.Click("Delete_Btn");
                    Assert.True(again.IsShown("NullMail") && !again.IsShown("MailDescribe"));
                    Assert.Equal("", reopened.Mailname.Text);
                    Assert.Equal(
                        [(int)E_MailState.Open, (int)E_MailState.Delete],
                        DataMgr
                            .Instance.GetSqlService<DS_Mail>()
                            .tableList.OrderBy(row => row.MailID)
                            .Select(row => row.State)
                    );
                },
                away: TimeSpan.FromSeconds(WelcomeLifetime + 60)
            );
        });
}
