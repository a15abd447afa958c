/*
 * Covers what a player holds for a time: VIP, VIP plus and the head shot trial. The tests buy
 * through the store's dialog, answer it by hand through NativeBridge or call the grant directly,
 * then move the clock or restart to see what renews, ends or is kept in the save. VipTime is
 * measured against Time.LocalNow, while the end of VIP plus is measured against the server's time.
 * The last test reopens a save taken in the middle of a grant.
 */
using FrameWork;
using FrameWork.Commercialization;
using FrameWork.Data;
using SDK;
using Windage.Engine;
using Windage.Engine.Audio;

namespace Windage.Game.Tests.Shop;

public sealed class VipTests
{
    /// <summary>
    /// Looked up on each use, so it gives the player held at that moment and not one kept from
    /// before a restart.
    /// </summary>
    private static Player Profile => Player.player;

    [Fact]
    public void A_plan_is_granted_on_its_paid_order_once_and_renews_on_the_game_clock() =>
        Scenario.Run(game =>
        {
            // With the trial marked as had, the purchase goes through premiumContent; the trial's
            // own test leaves this unset and goes through freePremiumContent.
            Profile.HadFreeVip = true;
            game.Open(WinName.PremiumPopUI);
            game.Click("month");
            game.Click("premiumContent/buy");
            game.Click("buyBtn");
            game.WaitFor(WinName.VIPComfirm);
            var end = Profile.VipTime;
            Assert.True(Profile.IsVip);
            // A calendar month has 28 to 31 days, and the range leaves a day of slack on either
            // side.
            Assert.InRange((end - Time.LocalNow).TotalDays, 27, 32);
            Assert.Equal(6, DataMgr.Instance.GetSqlService<PlayerData>().tableList[0].buyPrice);

            // The store repeating the answer pays nothing more.
            var sku = PurchaseSystem.Instance.GetPurchaseItems(400002)!.sku;
            NativeBridge.Send(
                "PurchaseCallBack",
                $$"""{"productId":"{{sku}}","purchaseOrderId":"x","purchaseState":1}"""
            );
            // The frames let the repeated answer be handled; a second grant would have moved the
            // end read before it.
            game.Step(3);
            Assert.Equal(end, Profile.VipTime);

            // The plan ends at most 32 days out, so after 40 days VIP can hold only if it was
            // renewed, with a new end ahead of the clock.
            game.AdvanceClock(TimeSpan.FromDays(40));
            game.StepSeconds(2);
            Assert.True(Profile.IsVip);
            Assert.True(Profile.VipTime > Time.LocalNow);
        });

    [Fact]
    public void An_order_that_is_not_paid_grants_nothing_and_the_free_trial_lapses() =>
        Scenario.Run(game =>
        {
            var week = PurchaseSystem.Instance.GetPurchaseItems(400001)!;
            var pending = VipSubscriptions.FreeWeekProduct!;
            // The last argument is the grant that a paid order would run. The answer sent below
            // carries purchaseState 2 where a paid one carries 1, so the grant must not happen.
            VipSubscriptions.Instance.Buy(pending, week, null, _ => VipSubscriptions.GrantVip(VipMode.Week, true));
            game.Step(3);
            NativeBridge.Send("PurchaseCallBack", $$"""{"productId":"{{pending.sku}}","purchaseState":2}""");
            game.Step(3);
            Assert.False(Profile.IsVip);
            // Puts the unpaid order's dialog away before the trial is bought through its own
            // window.
            game.Click("cancelBtn");

            game.Open(WinName.PremiumPopUI);
            game.Click("freePremium_TIP_Btn");
            game.Click("freePremiumContent/buy");
            game.Click("buyBtn");
            game.WaitFor(WinName.VIPComfirm);
            Assert.True(Profile.IsVip && Profile.HadFreeVip);

            // Four days outlast the trial. The restart then shows that the lapse holds for the
            // loaded player too, and not just for the one in memory.
            game.AdvanceClock(TimeSpan.FromDays(4));
            game.StepSeconds(2);
            Assert.False(Profile.IsVip);
            game.Restart(again => Assert.False(Player.player.IsVip));
        });

    [Fact]
    public void Vip_plus_bought_by_mouse_lasts_its_period_and_then_ends() =>
        Scenario.Run(game =>
        {
            game.Open(WinName.PVPDetailPremiumPopUI);
            game.Click("monthBtn");
            game.Click("PVPDetailPremiumPopUI/buy");
            game.Click("buyBtn");
            game.WaitFor(WinName.VIPPlusComfirm);
            Assert.True(Profile.CheckHavePVPPremium());
            Assert.InRange((Profile.PVPPremiumPlusEndTime - TimeUtil.GetServerTimeNow()).TotalDays, 29, 31);

            // Restarting before the clock moves shows that the period is read back from the save.
            // The end was at most 31 days away, so advancing 31 days is enough to pass it.
            game.Restart(again =>
            {
                Assert.True(Player.player.CheckHavePVPPremium());
                again.AdvanceClock(TimeSpan.FromDays(31));
                again.StepSeconds(2);
                Assert.False(Player.player.CheckHavePVPPremium());
            });
        });

    [Fact]
    public void Giving_up_the_head_shot_trial_stops_it_for_good() =>
        Scenario.Run(game =>
        {
            var headShots = HeadShotFreeVipSystem.Instance;
            headShots.OpenHeadShotAct();
            (headShots.addShotNum, Profile.allShotNumNew) = (11, 3);
            // The count starts at 3 with 11 to add; 11 alone is already above 10, so the 10
            // expected here is a ceiling.
            headShots.AddHeadShotNum();
            Assert.Equal(10, Profile.allShotNumNew);

            game.Open(WinName.HeadShotFreeVipPop);
            game.Click("HeadShotFreeVipPop/closeBtn");
            // Closing the trial's window brings up a second one that asks again, and this button,
            // whatever its name, is the one that gives the trial up.
            game.Click("HeadShotFreeVipTipsEndPop/AdsButton");
            game.Step(3);
            Assert.False(game.IsOpen(WinName.HeadShotFreeVipPop));
            // Read after a restart, so the loss must be in the save: the entitlement gone, the
            // trial shut and the count of 10 back at 0.
            game.Restart(again =>
                Assert.Equal(
                    (true, false, 0),
                    (Player.player.loseEntitlement, Player.player.headShotOpen, Player.player.allShotNumNew)
                )
            );
        });

    [Fact]
    public void A_kill_as_vip_begins_keeps_vip_and_its_weapon_together() =>
        Scenario.Run(game =>
        {
            game.WaitFor(WinName.MainUI);
            // The weapon that comes with VIP is named in the constants table. It must not be owned
            // beforehand, or owning it at the end would prove nothing.
            var weapon = int.Parse(DataMgr.Instance.GetSqlService<Constant>().Get(4).value4);
            Assert.False(CultivateSystem.Instance.weaponSystem.GetWeapon(weapon)!.IsOwned);
            // The save as a kill would leave it when the confirmation opens, between the two grants of old.
            using var killed = new KilledSave();
            // Subscribed before the grant, because the sound starts while GrantVip is still
            // running; the handler copies the save at that very moment.
            Runtime.Get<SoundSystem>().VoiceStarted += voice =>
            {
                if (voice.Clip.Name.Contains("tanchuangdakai"))
                    killed.Take(game);
            };

            VipSubscriptions.GrantVip(VipMode.Month, freeVip: false);

            Assert.True(Profile.IsVip && CultivateSystem.Instance.weaponSystem.GetWeapon(weapon)!.IsOwned);
            killed.Reopen(
                game,
                _ =>
                {
                    // The copy may hold both grants or neither, so the two are compared with each
                    // other and not with true.
                    var isVip = DataMgr.Instance.GetSqlService<PlayerData>().tableList.Single().IsVipServer;
                    var hasWeapon = DataMgr
                        .Instance.GetSqlService<PlayerWeaponData>()
                        .tableList.Exists(row => row.weaponID == weapon);
                    Assert.Equal(isVip, hasWeapon);
                }
            );
        });
}
