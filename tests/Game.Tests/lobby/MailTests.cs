/*
 * Checks the mail box from the server's answer to the player's wallet: merging, order, expiry,
 * claiming and the records that stop a second payment. Some tests use the in-game server and
 * restart the game under changed clocks, accounts or stores; others point Server_Address at a
 * LoopbackServer whose answer they write with Mail and Reply. CheckMail starts a fetch, and a few
 * steps must pass before the box shows the result. A mail must be opened before GetMailReward will
 * pay it. Paid sums are checked as differences in Player.player, and kept states in the DS_Mail
 * table.
 */
using FrameWork;
using FrameWork.Commercialization;
using FrameWork.Data;
using SDK;
using Windage.Dev;
using Windage.Engine;

namespace Windage.Game.Tests.Lobby;

public class MailTests
{
    /// <summary>
    /// The title as it is stored, a text key. The window shows it as "Your signing bonus", which is
    /// what the clicks look for.
    /// </summary>
    private const string Gift = "mail.bonus";
    /// <summary>
    /// In seconds: seven days are 604,800, and nine more follow. The restart below stays away a
    /// minute longer, so the welcome has expired by then.
    /// </summary>
    private const int WelcomeLifetime = 604_809;

    [Fact]
    public void The_welcome_gift_pays_once_though_the_server_fails_and_the_game_restarts() =>
        Scenario.Run(game =>
        {
            game.WaitFor(WinName.MainUI);
            // The welcome is marked as a top mail, so it stands first even though the signing
            // bonus is in the box as well.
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
            // The box opens on the welcome, which brings no reward: there is no claim button and
            // the text area is tall. Choosing the bonus shows the button and shrinks the area from
            // 676 to 344.
            Assert.False(game.IsShown("MailUI/Get_Btn"));
            Assert.Equal(676, window.rect.Rect.Height);
            game.ClickText("Your signing bonus");
            Assert.Equal(("Claim", 344f), (game.TextOf("Get_Btn/label"), window.rect.Rect.Height));
            var (gold, diamonds) = (Player.player.gold.ownCount, Player.player.diamond.ownCount);
            // An unclaimed reward can't be deleted; the button appears once the claim is through.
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
            // Kept so that the in-game server can be asked again after the faulty ones.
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
                // The box is set up anew for each faulty answer, so the claim has to survive on
                // what is stored.
                MailManager.Instance.InitMail();
                game.Step(3);
            }
            // Four addresses but three requests: nothing listens at the dead one. The count proves
            // that the other answers were really fetched.
            Assert.Equal(3, nonsense.Requests.Count);
            Platform.Instance.Server_Address = real;
            MailManager.Instance.CheckMail();
            game.Step(3);
            var gift = MailManager.Instance._Mails.Single(mail => mail.Title == Gift);
            // The real server lists the gift again, and the stored claim decides its state:
            // opened, with nothing left to pay.
            Assert.Equal(E_MailState.Open, gift.State);
            Assert.False(MailManager.Instance.GetMailReward(gift));

            game.Restart(
                again =>
                {
                    again.WaitFor(WinName.MainUI);
                    again.Click("mail_btn");
                    var reopened = again.WaitFor<MailUI>();
                    // The welcome has expired while the game was away, so the claimed gift is
                    // alone in the box.
                    Assert.Equal([Gift], reopened.items.Select(item => item._mail.Title));
                    Assert.Equal("Claimed", again.TextOf("Get_Btn/label"));
                    Assert.Equal(
                        (gold + 500, diamonds + 20),
                        (Player.player.gold.ownCount, Player.player.diamond.ownCount)
                    );

                    // Deleting keeps the row and marks it Delete, so the claim isn't forgotten.
                    // With no mail left, the window shows its empty state. The row recording the
                    // career's bonus has a negative MailID and therefore sorts first.
                    again.Click("Delete_Btn");
                    Assert.True(again.IsShown("NullMail") && !again.IsShown("MailDescribe"));
                    Assert.Equal("", reopened.Mailname.Text);
                    // The record that the career took its bonus, the welcome, the bonus.
                    Assert.Equal(
                        [(int)E_MailState.Open, (int)E_MailState.Open, (int)E_MailState.Delete],
                        DataMgr
                            .Instance.GetSqlService<DS_Mail>()
                            .tableList.OrderBy(row => row.MailID)
                            .Select(row => row.State)
                    );
                },
                away: TimeSpan.FromSeconds(WelcomeLifetime + 60)
            );
        });

    // The computer's clock is the in-game server's too: one start with it set to 2100 passes every mail's expiry.
    [Fact]
    public void The_signing_bonus_outlives_a_start_with_the_clock_far_ahead_and_is_paid_once_it_is_put_back() =>
        Scenario.Run(game =>
        {
            game.WaitFor(WinName.MainUI);
            // Gives the sign-in and the first fetch a few steps, as the signing bonus comes from
            // the server.
            game.Step(5);
            Assert.Contains(MailManager.Instance._Mails, mail => mail.Title == Gift && mail.State == E_MailState.New);
            // Measured from the scenario's own clock, so the same span can be taken off again to
            // get back exactly to where it was.
            var ahead = new DateTimeOffset(2100, 1, 1, 12, 0, 0, TimeSpan.Zero) - game.Clock.GetUtcNow();
            game.Quit();

            // The calendar is moved between two runs, so the far date is met by a fresh start.
            // Resumed makes that run go on from the same save.
            game.Clock.ShiftCalendar(ahead);
            Scenario.Run(
                far =>
                {
                    far.WaitFor(WinName.MainUI);
                    far.Step(5);
                    // In 2100 the bonus is past its expiry and isn't listed. That must not be
                    // stored as a final deletion, or the start after it would have nothing to pay.
                    Assert.DoesNotContain(MailManager.Instance._Mails, mail => mail.Title == Gift);
                },
                game.Resumed
            );
            game.Clock.ShiftCalendar(-ahead);
            game.Restart(again =>
            {
                again.WaitFor(WinName.MainUI);
                again.Step(5);
                // Read before collecting, so the check is that this claim pays 500 gold and 20
                // diamonds and not just that the sums are there.
                var (gold, diamonds) = (Player.player.gold.ownCount, Player.player.diamond.ownCount);
                CollectTheBonus(again);
                Assert.Equal(
                    (gold + 500, diamonds + 20),
                    (Player.player.gold.ownCount, Player.player.diamond.ownCount)
                );
            });
        });

    // What the computer keeps of the account forgotten, the next start signs in as a new account, which the server
    // greets with a new signing bonus: the career that took one passes it over, and so does its copy restored elsewhere.
    [Fact]
    public void The_signing_bonus_pays_once_a_career_whatever_account_the_save_signs_in_with() =>
        Scenario.Run(game =>
        {
            game.WaitFor(WinName.MainUI);
            game.Step(5);
            var account = GamePlay.ServerUserId;
            ClaimTheBonus(game);
            var (gold, diamonds) = (Player.player.gold.ownCount, Player.player.diamond.ownCount);
            // Noted while the game runs, since the files are deleted after it has quit.
            var folder = App.DataFolder;
            game.Quit();
            foreach (var file in (string[])["account.key", Preferences.FileName])
                File.Delete(Path.Combine(folder, file));

            game.Restart(again =>
            {
                again.WaitFor(WinName.MainUI);
                again.Step(5);
                // Makes sure the account really changed; with the old one the checks below would
                // prove nothing about a new account.
                Assert.NotEqual(account, GamePlay.ServerUserId);
                // Either outcome is accepted: the new bonus isn't listed at all, or it is listed
                // as already taken.
                Assert.DoesNotContain(
                    MailManager.Instance._Mails,
                    mail => mail.Title == Gift && mail.State != E_MailState.Open
                );
                // The list is copied first, so that trying to claim can't disturb the enumeration.
                Assert.All(
                    MailManager.Instance._Mails.Where(mail => mail.HaveReward).ToList(),
                    mail => Assert.False(MailManager.Instance.GetMailReward(mail))
                );
                Assert.Equal((gold, diamonds), (Player.player.gold.ownCount, Player.player.diamond.ownCount));
            });
        });

    // A career that took its bonus in a game from before the bonus was recorded, first started in this one a month on,
    // when the server lists that mail no more, and then its account forgotten: the new account's bonus is passed over.
    [Fact]
    public void A_career_that_took_its_bonus_before_it_was_recorded_is_not_paid_another_a_month_on() =>
        Scenario.Run(game =>
        {
            game.WaitFor(WinName.MainUI);
            game.Step(5);
            ClaimTheBonus(game);
            // What such a game kept: the bonus's own row, claimed, and no record of a bonus taken.
            var rows = DataMgr.Instance.GetSqlService<DS_Mail>();
            // The career's record is the row with a negative MailID; without it, the bonus's
            // claimed row is the sole trace of the payment.
            rows.Delete(row => row.MailID < 0);
            var (gold, diamonds) = (Player.player.gold.ownCount, Player.player.diamond.ownCount);
            var folder = App.DataFolder;

            game.Restart(
                month =>
                {
                    month.WaitFor(WinName.MainUI);
                    month.Step(5);
                    // After 31 days the server no longer lists the mail, so the game must draw its
                    // conclusion from the stored row at this start, before the account is lost.
                    Assert.DoesNotContain(MailManager.Instance._Mails, mail => mail.Title == Gift);
                    month.Quit();
                    foreach (var file in (string[])["account.key", Preferences.FileName])
                        File.Delete(Path.Combine(folder, file));
                    month.Restart(again =>
                    {
                        again.WaitFor(WinName.MainUI);
                        again.Step(5);
                        // An empty selection passes, so the new bonus may be missing or be there
                        // unpaid. It is opened first because an unopened mail is refused anyway,
                        // and that refusal would prove nothing.
                        Assert.All(
                            MailManager.Instance._Mails.Where(mail => mail.Title == Gift).ToList(),
                            mail =>
                            {
                                MailManager.Instance.OpenMail(mail);
                                Assert.False(MailManager.Instance.GetMailReward(mail));
                            }
                        );
                        Assert.Equal((gold, diamonds), (Player.player.gold.ownCount, Player.player.diamond.ownCount));
                    });
                },
                TimeSpan.FromDays(31)
            );
        });

    /// <summary>
    /// Ends in the lobby, ready for a restart or further clicks, whereas CollectTheBonus leaves the
    /// mail window open.
    /// </summary>
    private static void ClaimTheBonus(GameDriver game)
    {
        CollectTheBonus(game);
        game.Click("btnReturn");
        game.WaitFor(WinName.MainUI);
    }

    // Opens the mail box from the lobby and collects the signing bonus, leaving the box open.
    private static void CollectTheBonus(GameDriver game)
    {
        game.Click("mail_btn");
        game.WaitFor<MailUI>();
        game.ClickText("Your signing bonus");
        // The claim brings up the reward window, which has to be collected and closed before the
        // mail window can be used again.
        game.Click("Get_Btn");
        game.WaitFor(WinName.RewardTipWindowUI);
        game.Click("CollectButton");
        game.WaitForClosed(WinName.RewardTipWindowUI);
    }

    /// <summary>
    /// The same moment in each case: month first in English, day first with dots in German and
    /// Russian, year first in Japanese. The hour is written with 12 and PM in English alone.
    /// </summary>
    [Theory]
    [InlineData("English", "3/4/2026 12:00 PM")]
    [InlineData("Germany", "04.03.2026 12:00")]
    [InlineData("Russian", "04.03.2026 12:00")]
    [InlineData("Japanese", "2026/03/04 12:00")]
    public void A_mail_is_dated_as_the_players_language_writes_a_day(string language, string dated) =>
        Scenario.Run(
            game =>
            {
                game.Click("mail_btn");
                var window = game.WaitFor<MailUI>();
                // The box opens with a mail selected, so its date can be read without a click.
                Assert.Equal(dated, window.CurrentMailItem!.time.Text);
            },
            new() { Language = language }
        );

    [Fact]
    public void Offline_the_welcome_letter_is_there_all_the_same() =>
        Scenario.Run(
            game =>
            {
                game.WaitFor(WinName.MainUI);
                var box = MailManager.Instance;
                // Success and failure write into one list, so the comparison also proves that the
                // request was answered once and not both ways.
                var refusals = new List<string>();
                box.GetMail(_ => refusals.Add("merged"), refusals.Add);
                Assert.Equal(["no suc callback"], refusals);
                // The welcome is made by the game itself and needs no server, so it is there and
                // raises the red dot.
                Assert.Equal([MailManager.WelcomeMailId], box._Mails.Select(mail => mail.ID));
                Assert.True(game.IsShown("mailRedPoint"));
            },
            new() { Settings = { ["Server:Address"] = LoopbackServer.DeadAddress() } }
        );

    // Hiding the spinner as the mails come must not make one that nothing has shown, as the start's first mails did.
    [Fact]
    public void The_mails_answer_hides_a_shown_spinner_and_makes_none_where_none_was() =>
        Scenario.Run(game =>
        {
            game.WaitFor(WinName.MainUI);
            // Taken from the game's clock, not the computer's, because expiry is judged by the
            // former.
            var now = new DateTimeOffset(Time.UtcNow).ToUnixTimeSeconds();
            var reply = Reply([Mail(11, 0, now - 100, """{"gem":5}""")]);
            using var server = new LoopbackServer(_ => reply);
            Platform.Instance.Server_Address = server.Address;
            // Looked up in the scene instead of through Instance, since Instance makes the spinner
            // when there is none. Line by line the test would otherwise create what it checks for.
            Assert.Null(Scenes.FindComponent<WaitLoadingTools>(includeInactive: true));

            MailManager.Instance.CheckMail();
            game.Step(3);
            Assert.Contains(MailManager.Instance._Mails, mail => mail.ID == 11);
            Assert.Null(Scenes.FindComponent<WaitLoadingTools>(includeInactive: true));

            // This first use of Instance makes the spinner and shows it, so the next answer has
            // something to hide.
            WaitLoadingTools.Instance.SetActive(true);
            MailManager.Instance.CheckMail();
            game.Step(3);
            Assert.False(WaitLoadingTools.Instance.Owner.ActiveSelf);
        });

    [Fact]
    public void The_box_follows_the_server_and_ignores_its_nonsense() =>
        Scenario.Run(game =>
        {
            game.WaitFor(WinName.MainUI);
            var weapons = CultivateSystem.Instance.weaponSystem.weaponList;
            // Makes the first weapon an owned one, so that mail 12 can bring both a weapon the
            // player has and one still missing.
            weapons[0].GetObjDirect(1);
            var (owned, unowned) = (
                weapons[0].weaponID,
                weapons.First(weapon => weapon.owenState != OwnState.Owend).weaponID
            );
            var now = new DateTimeOffset(Time.UtcNow).ToUnixTimeSeconds();
            // One case each: 11 gives its number as text, 12 mixes known and unknown goods, 13 has
            // null for rewards, 14 has already expired and 15 has an amount that is no number.
            // Type 1 marks a top mail.
            string[] mails =
            [
                Mail(11, 0, now - 100, """{"gem":"15"}"""),
                Mail(12, 1, now - 3600, $$"""{"gem":15,"weapon":[{{owned}},{{unowned}},999999],"head":[3]}"""),
                Mail(13, 1, now - 7200, "null"),
                Mail(14, 0, now - 300, """{"gem":5}""", expires: now - 10),
                Mail(15, 0, now - 400, """{"gem":"lots"}"""),
            ];
            // Mail 11 is sent twice and must appear once. The server reads this variable at each
            // request, so assigning it changes the next answer.
            var reply = Reply([.. mails, mails[0]]);
            using var server = new LoopbackServer(_ => reply);
            Platform.Instance.Server_Address = server.Address;
            var box = MailManager.Instance;
            var news = 0;
            EventCenter.Register(ConstKey.Event_NewMail, () => news++);
            var rows = DataMgr.Instance.GetSqlService<DS_Mail>();
            Fetch();

            // Top mails come first, then the rest, each group from oldest to newest: 13 was sent
            // two hours ago and 12 one hour ago, and 15, 14 and 11 follow at 400, 300 and 100
            // seconds.
            Assert.Equal([13, 12, 0, 15, 14, 11], box._Mails.Select(mail => mail.ID));
            // The new mails leave out the local welcome and the expired 14.
            Assert.Equal([13, 12, 15, 11], box._NewMail.Select(mail => mail.ID));
            Assert.Equal(E_MailState.Delete, Find(14).State);
            // The expired mail gets no row, while the welcome is stored under id 0.
            Assert.Equal([0, 11, 12, 13, 15], rows.tableList.Select(row => row.MailID).Order());
            // Diamonds, two known weapons and the head make 4; weapon 999999 doesn't exist and is
            // dropped without spoiling the rest.
            Assert.Equal(4, Find(12)._Reward.Count);
            Assert.False(Find(15).HaveReward);

            var diamonds = Player.player.diamond.ownCount;
            // Still unread, so there is no payment yet: opening has to come first.
            Assert.False(box.GetMailReward(Find(11)));
            foreach (var mail in box._Mails)
                box.OpenMail(mail);
            // Opening sorts them: a mail with something to give waits in Reward, one without goes
            // straight to Open.
            Assert.Equal(
                [E_MailState.Reward, E_MailState.Reward, E_MailState.Open, E_MailState.Open],
                ((int[])[11, 12, 13, 15]).Select(id => Find(id).State)
            );
            Assert.False(box.GetMailReward(Find(15)));
            Assert.True(box.GetMailReward(Find(11)) && box.GetMailReward(Find(12)));
            // One weapon tip for two weapons: the one already owned isn't announced as new.
            Assert.Single(
                RewardTipController.rewardTipInfos!,
                tip => tip.type == RewardTipController.RewardType.Weapon
            );
            // 15 from mail 11, sent as text, and 15 from mail 12, sent as a number.
            Assert.Equal(diamonds + 30, Player.player.diamond.ownCount);
            Assert.Equal(OwnState.Owend, CultivateSystem.Instance.weaponSystem.GetWeapon(unowned)!.owenState);
            Assert.False(box.GetMailReward(Find(12)));

            // Nonsense changes nothing; a withdrawn mail keeps its row once read or claimed, and its state.
            foreach (var nonsense in (string[])["""{"code":500}""", Reply(["""{"id":16}"""]), "<html>"])
            {
                reply = nonsense;
                Fetch();
            }
            // Still the one notice from the first fetch and still six mails: the faulty answers
            // neither emptied the box nor announced anything.
            Assert.Equal((1, 6), (news, box._Mails.Count));
            reply = Reply([mails[0]]);
            Fetch();
            // The server now lists mail 11 alone. The others leave the box, but their rows stay,
            // and 11 keeps the state it had after the claim.
            Assert.Equal([0, 11, 12, 13, 15], rows.tableList.Select(row => row.MailID).Order());
            Assert.Equal((2, E_MailState.Open), (news, Find(11).State));

            Player.player.thanksMileReward1 = 41;
            Player.player.ThanksgivingDayIntegral.GetObjDirect(7);
            // Called twice to show that the thanks are added once. The box then holds three mails:
            // the welcome, 11 and the thanks.
            box.CheckThanksGivingMail1();
            box.CheckThanksGivingMail1();
            game.Step(3);
            var thanks = Find(MailManager.ThanksGivingMailId);
            Assert.Equal(("Thanks for the holiday", 3), (thanks.Title, box._Mails.Count));
            box.OpenMail(thanks);
            Assert.True(box.GetMailReward(thanks));
            // The 30 from before and 20 from the thanks. Claiming also spends the 7 points: they
            // move from count to costCount.
            Assert.Equal(diamonds + 50, Player.player.diamond.ownCount);
            Assert.Equal(
                (0, 7),
                (Player.player.ThanksgivingDayIntegral.count, Player.player.ThanksgivingDayIntegral.costCount)
            );
            // Stored with the player's data, so the game can tell later that the thanks have been
            // received.
            Assert.True(DataMgr.Instance.GetSqlService<PlayerData>().tableList[0].IsReceiveThanksMail);

            // Single also checks for duplicates: it throws if an id is missing or stands in the
            // box twice.
            Mail Find(int id) => box._Mails.Single(mail => mail.ID == id);

            void Fetch()
            {
                box.CheckMail();
                game.Step(3);
            }
        });

    // The first is the answer of a server that refuses even a renewed sign-in.
    [Theory]
    [InlineData("""{"code":-1,"msg":"Please sign in again."}""")]
    [InlineData("""{"code":200,"data":[]}""")]
    [InlineData("{")]
    public void A_refused_or_garbled_answer_ends_the_request_as_a_failure(string answer) =>
        Scenario.Run(game =>
        {
            game.WaitFor(WinName.MainUI);
            // Takes the place of the network for this scenario, so each request gets the given
            // text whatever its address.
            Network.Interpose(new Answering(answer));
            var box = MailManager.Instance;
            var kept = box._Mails.Select(mail => mail.ID).ToList();
            var answers = new List<string>();
            box.GetMail(_ => answers.Add("merged"), answers.Add);
            game.WaitUntil(() => answers.Count > 0, 10, "the request to end");
            // The wording of the failure is left open; what matters is that the request ends and
            // isn't reported as merged.
            Assert.NotEqual(["merged"], answers);
            game.TakeExceptions();
            Assert.Equal(kept, box._Mails.Select(mail => mail.ID));

            // The box asks again, and is not stuck on the one that went wrong.
            answers.Clear();
            // "Geting" is the answer while an earlier request is still running, so its absence
            // shows that the failed one was cleared away.
            box.GetMail(_ => answers.Add("merged"), answers.Add);
            game.WaitUntil(() => answers.Count > 0, 10, "the second request to end");
            Assert.DoesNotContain("Geting", answers);
        });

    // Answers every request with the same text.
    private sealed class Answering(string text) : HttpMessageHandler
    {
        /// <summary>
        /// Makes a new response per call, because a response and its content are used up by the
        /// caller that reads them. The task is already complete, so no waiting is involved.
        /// </summary>
        protected override Task<HttpResponseMessage> SendAsync(
            HttpRequestMessage request,
            CancellationToken cancellationToken
        ) =>
            Task.FromResult(
                new HttpResponseMessage(System.Net.HttpStatusCode.OK) { Content = new StringContent(text) }
            );
    }

    [Fact]
    public void A_server_that_loses_its_store_pays_no_second_signing_bonus() =>
        Scenario.Run(game =>
        {
            game.WaitFor(WinName.MainUI);
            var box = MailManager.Instance;
            var bonus = box._Mails.Single(mail => mail.Title == Gift);
            box.OpenMail(bonus);
            Assert.True(box.GetMailReward(bonus));
            // Noted after the claim: gold must stay at this sum, and the user id must differ once
            // the server has lost its accounts.
            var (gold, lost) = (Player.player.gold.ownCount, GamePlay.ServerUserId);

            // Empties the server's store while the game's own save stays as it is, so the next
            // start signs in to a server that doesn't know the claim.
            Runtime.Find<Windage.Desktop.LocalServer>()!.Reset();
            game.Restart(again =>
            {
                again.WaitFor(WinName.MainUI);
                again.Step(5);
                // Rules out a failed sign-in as the reason why no new bonus is listed.
                Assert.True(GamePlay.Instance.ServerLoginSuccess);
                Assert.DoesNotContain(
                    MailManager.Instance._Mails,
                    mail => mail.State == E_MailState.New && mail.HaveReward
                );
                Assert.Equal(gold, Player.player.gold.ownCount);
                Assert.NotEqual(lost, GamePlay.ServerUserId);
            });
        });

    // A career that never claimed its bonus loses it with a store that is deleted or emptied: the new account's is paid
    // once, and the account after it, made the same way, brings none.
    [Fact]
    public void A_career_that_never_claimed_its_signing_bonus_is_paid_it_once_by_a_server_that_lost_its_store() =>
        Scenario.Run(game =>
        {
            game.WaitFor(WinName.MainUI);
            // Noted before any claim, so the total may rise by 500 once across both resets.
            var gold = Player.player.gold.ownCount;
            Runtime.Find<Windage.Desktop.LocalServer>()!.Reset();
            game.Restart(again =>
            {
                again.WaitFor(WinName.MainUI);
                again.Step(5);
                var box = MailManager.Instance;
                // Nothing was claimed before the store was lost, so the new account's bonus has to
                // be new and payable.
                var bonus = box._Mails.Single(mail => mail.Title == Gift && mail.State == E_MailState.New);
                box.OpenMail(bonus);
                Assert.True(box.GetMailReward(bonus));
                Assert.Equal(gold + 500, Player.player.gold.ownCount);

                // The second loss comes after a payment. From here on a fresh account must bring
                // nothing, and gold stays at one bonus.
                Runtime.Find<Windage.Desktop.LocalServer>()!.Reset();
                again.Restart(later =>
                {
                    later.WaitFor(WinName.MainUI);
                    later.Step(5);
                    Assert.DoesNotContain(
                        MailManager.Instance._Mails,
                        mail => mail.State == E_MailState.New && mail.HaveReward
                    );
                    Assert.Equal(gold + 500, Player.player.gold.ownCount);
                });
            });
        });

    [Fact]
    public void A_server_that_forgets_or_overreaches_pays_nothing_twice() =>
        Scenario.Run(game =>
        {
            game.WaitFor(WinName.MainUI);
            var now = new DateTimeOffset(Time.UtcNow).ToUnixTimeSeconds();
            // Head 999 doesn't exist, so the claimed mail is worth 300 gold and one head.
            var claimed = Mail(21, 0, now - 60, """{"gold":300,"head":[3,999]}""");
            var unread = Mail(24, 0, now - 60, """{"gem":5}""");
            // Two mails borrow the ids of the game's own letters, and two offer amounts beyond
            // what a mail may bring. Each of the four must be refused as a whole, not cut down.
            string[] lies =
            [
                Mail(MailManager.WelcomeMailId, 0, now - 60, """{"gold":100000}"""),
                Mail(MailManager.ThanksGivingMailId, 0, now - 60, """{"gem":50}"""),
                Mail(22, 0, now - 60, """{"gold":2147483647}"""),
                Mail(23, 0, now - 60, """{"gem":"99999"}"""),
            ];
            var reply = Reply([claimed, unread, .. lies]);
            using var server = new LoopbackServer(_ => reply);
            Platform.Instance.Server_Address = server.Address;
            var box = MailManager.Instance;
            Fetch();

            Assert.Equal([MailManager.WelcomeMailId, 21, 24], box._Mails.Select(mail => mail.ID).Order());
            var gift = box._Mails.Single(mail => mail.ID == 21);
            Assert.Equal(
                ["Gold 300", "HeadFrame 1"],
                gift._Reward.Select(reward => $"{reward.item.GetType().Name} {reward.count}")
            );
            // Opened and still refused: the 100,000 gold sent under the welcome's id has not
            // become attached to the local letter.
            var welcome = box._Mails.Single(mail => mail.IsLocal);
            box.OpenMail(welcome);
            Assert.False(box.GetMailReward(welcome));
            box.OpenMail(gift);
            Assert.True(box.GetMailReward(gift));
            var gold = Player.player.gold.ownCount;

            // The server loses its store, or its clock goes back past the mail's expiry, and then sends it again.
            reply = Reply([]);
            Fetch();
            var rows = DataMgr.Instance.GetSqlService<DS_Mail>().tableList;
            // Mail 24 was never read and loses its row when the server drops it. The row of 21 was
            // claimed and stays, which is what stops a second payment below.
            Assert.Equal([MailManager.WelcomeMailId, 21], rows.Select(row => row.MailID).Order());
            reply = Reply([claimed]);
            Fetch();
            Assert.Equal(E_MailState.Open, box._Mails.Single(mail => mail.ID == 21).State);
            Assert.False(box.GetMailReward(box._Mails.Single(mail => mail.ID == 21)));
            Assert.Equal(gold, Player.player.gold.ownCount);
            Assert.DoesNotContain(
                DataMgr.Instance.GetSqlService<PlayerHeadsData>().tableList,
                head => head.headID == 999
            );

            void Fetch()
            {
                box.CheckMail();
                game.Step(3);
            }
        });

    [Fact]
    public void A_flood_of_mail_pays_a_days_bound_a_day_and_a_clock_put_back_opens_no_more() =>
        Scenario.Run(game =>
        {
            game.WaitFor(WinName.MainUI);
            // Takes the signing bonus first, while the in-game server is still in use, so that its
            // 20 diamonds count towards this day's bound.
            ClaimAll(game);
            // With mails of a quarter of the bound, four would fill a day exactly. After the
            // signing bonus the fourth no longer fits, and a mail is paid whole or not at all.
            var quarter = GrantLimits.Most(PurchaseType.Diamond) / 4;
            var now = new DateTimeOffset(Time.UtcNow).ToUnixTimeSeconds();
            var weapons = CultivateSystem.Instance.weaponSystem.weaponList.FindAll(weapon =>
                weapon.owenState != OwnState.Owend
            );
            // Two mails with negative ids, which must not be let in, 200 with diamonds, far more
            // than a day allows, and one weapon more than the daily number of goods.
            string[] flood =
            [
                Mail(-1, 1, now - 60, """{"gem":50}"""),
                Mail(-2, 1, now - 60, """{"gold":50}"""),
                .. Enumerable.Range(1, 200).Select(i => Mail(1000 + i, 0, now - 60, $$"""{"gem":{{quarter}}}""")),
                .. weapons
                    .Take(GrantAllowance.GoodsADay + 1)
                    .Select(weapon =>
                        Mail(2000 + weapon.weaponID, 0, now - 60, $$"""{"weapon":[{{weapon.weaponID}}]}""")
                    ),
            ];
            using var server = new LoopbackServer(_ => Reply(flood));
            Platform.Instance.Server_Address = server.Address;
            var (diamonds, owned) = (Player.player.diamond.ownCount, Owned());

            // The signing bonus's diamonds came in today too, so three quarters are left of the day.
            ClaimAll(game);
            // Ids below zero are kept for the game's own records, so a server's mail can't use
            // them.
            Assert.DoesNotContain(MailManager.Instance._Mails, mail => mail.ID < 0);
            Assert.Equal(
                (diamonds + 3 * quarter, owned + GrantAllowance.GoodsADay),
                (Player.player.diamond.ownCount, Owned())
            );

            // Back a day, and forward to the day of the tally: no new day's worth.
            foreach (var shift in (int[])[-1, 1])
            {
                // The first turn goes to the day before and the second returns to the starting
                // day. If either opened a fresh allowance, the waiting mails would be paid.
                game.Clock.ShiftCalendar(TimeSpan.FromDays(shift));
                ClaimAll(game);
                Assert.Equal(diamonds + 3 * quarter, Player.player.diamond.ownCount);
            }
            game.Restart(
                again =>
                {
                    again.WaitFor(WinName.MainUI);
                    // The restarted game is pointed at the test's server again before it claims.
                    Platform.Instance.Server_Address = server.Address;
                    ClaimAll(again);
                    // The new day has no signing bonus in it, so four quarters fit: 3 + 4 = 7. The
                    // one weapon left over from the first day is paid too.
                    Assert.Equal(
                        (diamonds + 7 * quarter, owned + GrantAllowance.GoodsADay + 1),
                        (Player.player.diamond.ownCount, Owned())
                    );
                },
                TimeSpan.FromDays(1)
            );

            static int Owned() =>
                CultivateSystem.Instance.weaponSystem.weaponList.Count(weapon => weapon.owenState == OwnState.Owend);

            // Tries each mail in the box, including those refused before, so a later call picks up
            // what the bound held back. The reward tips are cleared because nobody collects them
            // here.
            static void ClaimAll(GameDriver game)
            {
                MailManager.Instance.CheckMail();
                game.Step(3);
                foreach (var mail in MailManager.Instance._Mails)
                {
                    MailManager.Instance.OpenMail(mail);
                    MailManager.Instance.GetMailReward(mail);
                }
                RewardTipController.ClearAllReward();
            }
        });

    /// <summary>
    /// Rewards go in as raw JSON, so the caller passes an object or the word null. An expiry of 0
    /// means thirty days after sending: 86,400 × 30 = 2,592,000 seconds.
    /// </summary>
    private static string Mail(int id, int type, long sent, string rewards, long expires = 0) =>
        $$"""{"id":{{id}},"sender":"HQ","title":"Mail {{id}}","context":"Body","sendTime":{{sent}},"expireTime":{{(
            expires == 0 ? sent + 86_400 * 30 : expires
        )}},"type":{{type}},"rewards":{{rewards}},"extra":""}""";

    /// <summary>
    /// The mails are joined as text, so an entry may be broken on purpose and an empty array gives
    /// an empty list. The code is written as a string here, while other answers in these tests use
    /// a number.
    /// </summary>
    private static string Reply(string[] mails) =>
        """{"code":"200","msg":"ok","data":{"mails":[""" + string.Join(',', mails) + "]}}";
}
