/*
 * Drives the shooting gallery from its entrance on the campaign map to the prize paid on leaving,
 * in a simulated game that each test starts through Scenario.Run. Some tests call GambleSystem
 * directly, for the prize draw, the payment and the free play's day. Others play rounds, either
 * with GalleryBot or by handing BattleGambleController the index of the board that was struck.
 * Tests that need a running round begin with InTheFirstRound, and wait with AimReady before they
 * press its keys. The run's ring, winnings and state live in the GambleSystem singleton, which
 * tests also write to set up a case.
 */
using FrameWork;
using FrameWork.Battle;
using FrameWork.Data;
using LightMaps;
using Windage.Dev.Missions;
using static FrameWork.GambleSystem;

namespace Windage.Game.Tests.Modes;

public sealed class GalleryTests
{
    private const int GoldPricedWeapon = 420101; // 1,500 gold

    /// <summary>
    /// Looked up at every use rather than kept in a static field, so that no reference is carried
    /// from one scenario into the next.
    /// </summary>
    private static GambleSystem Gamble => GambleSystem.Instance;
    private static BattleGambleController Gallery => BattleGambleController.Mode;

    // Before the gallery's way in, from the campaign map, with these diamonds to pay.
    private static void AtTheDoor(GameDriver game, long diamonds)
    {
        // Prepare has to come before the map is opened: without it the map does not show
        // gambleEnterBtn, as the test of the gallery's mission checks.
        GalleryBot.Prepare(game, diamonds: diamonds);
        game.OpenMap();
        game.Click("gambleEnterBtn");
        game.WaitFor(WinName.GambleStartChallengeWindowUI);
    }

    // In a paid run, once its first round runs.
    private static void InTheFirstRound(GameDriver game)
    {
        // 100 diamonds cover the entrance fee, which is 20.
        GalleryBot.Prepare(game, diamonds: 100);
        new GalleryBot(game, seed: 1).Enter();
        game.WaitUntil(() => Gallery.battleGambleState == BattleGambleController.BattleGambleState.RoundRuning);
    }

    // The pointer is taken as soon as a window over the round starts to go; the round's keys answer once it has gone.
    private static void AimReady(GameDriver game) =>
        game.WaitUntil(
            () => Windage.Engine.Input.IsCursorCaptured && HudControl.Find(HudAction.Aim) is not null,
            5,
            "the mouse to aim"
        );

    [Fact]
    public void A_prize_ring_draws_different_golden_weapons_and_ends_with_too_few_of_them() =>
        Scenario.Run(game =>
        {
            // SpawnRewardList draws for the current ring, so setting the number is enough and no
            // run is entered. Ring 25 is the first of the prize rings 25, 50, 75 and 100.
            Gamble.currentRingNum = 25;
            var drawn = Gamble.SpawnRewardList();
            Assert.All(drawn, prize => Assert.Equal(RewardType.Weapon, prize.rewardType));
            Assert.Equal(4, drawn.Select(prize => prize.weaponId).Distinct().Count());

            // The filter runs lazily, while the loop changes the very field it reads. Each row is
            // tested before it is set to 0, so Skip(2) still passes over the first two golden rows
            // and they alone keep their value.
            var golden = DataMgr.Instance.GetSqlService<WeaponData>().tableList.Where(row => row.goldRandomWeapon > 0);
            foreach (var row in golden.Skip(2))
                row.goldRandomWeapon = 0;
            drawn = Gamble.SpawnRewardList();
            Assert.Equal(4, drawn.Count);
            // DistinctBy counts different weapons, not prizes: the four places must hold exactly
            // the two weapons that can still be drawn.
            Assert.Equal(
                2,
                drawn.Where(prize => prize.rewardType == RewardType.Weapon).DistinctBy(p => p.weaponId).Count()
            );
            // Empty is the skull, so a place that no golden weapon can fill must get a real prize
            // instead.
            Assert.DoesNotContain(drawn, prize => prize.rewardType == RewardType.Empty);
        });

    [Fact]
    public void A_weapon_won_twice_pays_its_price_in_gold_rounded_rather_than_nothing() =>
        Scenario.Run(game =>
        {
            // The share paid for a weapon already owned is kept as text in this row. The weapon
            // costs 1,500 gold and 1,500 × 0.3333 = 499.95, so the expected 500 tells rounding
            // from cutting off, which would give 499.
            DataMgr.Instance.GetSqlService<Constant>().Get(GambleRow).value9 = "0.3333";
            Assert.Equal(0, Gamble.AddReward(new RewardItem(1, RewardType.Weapon, GoldPricedWeapon)));
            var again = new RewardItem(1, RewardType.Weapon, GoldPricedWeapon);
            // The first win returned 0 because the weapon was new. The second returns the weapon's
            // id and rewrites the item passed in, from one weapon to 500 coins, which is why the
            // item is kept in a variable and read afterwards.
            Assert.Equal(GoldPricedWeapon, Gamble.AddReward(again));
            Assert.Equal((RewardType.Coin, 500L, 500L), (again.rewardType, again.count, Gamble.currentReward.gold));
        });

    [Fact]
    public void A_paid_run_is_marked_paid_with_the_payment_and_never_paid_again() =>
        Scenario.Run(game =>
        {
            // The -1 fills the weapon id's place for a prize that is not a weapon.
            Gamble.AddReward(new RewardItem(700, RewardType.Coin, -1));
            Gamble.UpdatePlayerGambleData();
            var markedWhenPaid = false;
            // The handler runs inside the payment, as the gold changes, and so sees whether the
            // saved run already carries ClearData. Were the mark written only after the gold, a
            // stop between the two would leave a run that could be paid again.
            Player.player.gold.OnOwnCountChanged += (_, _) =>
                markedWhenPaid = DataMgr.Instance.GetSqlService<PlayerGamble>().Where()!.ClearData;
            var gold = Player.player.gold.ownCount;
            Gamble.SaveGambleEndData();
            Assert.True(markedWhenPaid);
            Assert.Equal(gold + 700, Player.player.gold.ownCount);

            // The application stops before the run is cleared: the next start clears it instead of paying again.
            game.Restart(again =>
            {
                // Winnings of 0 show that the run was cleared, and gold still at its old sum plus
                // 700 shows that clearing it paid nothing more.
                Assert.Equal(0, GambleSystem.Instance.currentReward.gold);
                Assert.Equal(gold + 700, Player.player.gold.ownCount);
            });
        });

    // The mouse aims through a round and clicks nothing over it, so each button there shows the key that works it.
    [Fact]
    public void A_round_s_buttons_show_the_keys_that_work_them_while_the_mouse_aims() =>
        Scenario.Run(game =>
        {
            InTheFirstRound(game);
            var hud = game.WaitFor<GambleHudUI>();
            AimReady(game);
            Assert.Equal(("Esc", "Tab"), (game.TextOf("leave/key"), game.TextOf("costTips/key")));

            // Tab is a toggle, so the second press has to hide what the first one showed. Esc
            // comes last because it opens a window, and the round's keys do not answer under one.
            game.Press(Key.Tab);
            Assert.True(hud.costTipsObj.ActiveSelf);
            game.Press(Key.Tab);
            Assert.False(hud.costTipsObj.ActiveSelf);
            game.Press(Key.Escape);
            game.WaitFor(WinName.GambleReceivePrizeOutUI);
        });

    // Four bright prize rings under "passed" read as all four passed, whatever ring the run is at.
    [Fact]
    public void The_leave_window_ticks_and_brightens_only_the_prize_rings_passed() =>
        Scenario.Run(game =>
        {
            InTheFirstRound(game);
            AimReady(game);
            // Ring 1 has passed no prize ring; ring 51 has passed 25 and 50 but not 75 or 100, so
            // both looks are checked in one window.
            foreach (var ring in (int[])[1, 51])
            {
                GambleSystem.Instance.currentRingNum = ring;
                game.Press(Key.Escape);
                var window = game.WaitFor<GambleReceivePrizeOutUI>();
                game.Step();
                foreach (var prize in (int[])[25, 50, 75, 100])
                {
                    // The comparison is strict: a run standing at ring 50 has not passed it yet,
                    // and at 51 it has.
                    var passed = ring > prize;
                    Assert.Equal(passed, game.IsShown($"reach{prize}"));
                    Assert.Equal(
                        Palette.Get(passed ? "text" : "dim"),
                        game.Node($"number{prize}").Require<Windage.Engine.UI.TextLabel>().Color
                    );
                }
                game.Click("CancelButton1");
                game.WaitForClosed(WinName.GambleReceivePrizeOutUI);
                // The next pass presses Esc again, which the round answers only once the window
                // has gone and the aim is back.
                AimReady(game);
            }
        });

    // A window in the middle of the screen hid the pistol and left the fist beneath it holding nothing.
    [Fact]
    public void The_arms_and_pistol_leave_the_picture_while_a_window_asks_and_come_back_with_the_round() =>
        Scenario.Run(game =>
        {
            InTheFirstRound(game);
            // This camera draws the arms and the pistol, so its IsEnabled tells whether they are
            // in the picture.
            var arms = Player.player.role!.camera.playerCamera.camera;
            AimReady(game);
            Assert.True(arms.IsEnabled);
            game.Press(Key.Escape);
            game.WaitFor(WinName.GambleReceivePrizeOutUI);
            Assert.False(arms.IsEnabled);
            game.Click("CancelButton1");
            game.WaitForClosed(WinName.GambleReceivePrizeOutUI);
            Assert.True(arms.IsEnabled);

            Player.player.diamond.Earn(1000);
            Gamble.SaveOpenDieUI(true);
            // The panel is opened by hand, with no skull struck, so that only the arms' answer to
            // the window is tested.
            UIController.Instance.PopupWin(WinName.GambleDieUI, OpenFlag.Ignore);
            game.WaitFor(WinName.GambleDieUI);
            Assert.False(arms.IsEnabled);
            game.Click("GambleDieUI/continueBtn");
            game.WaitForClosed(WinName.GambleDieUI);
            Assert.True(arms.IsEnabled);
        });

    [Fact]
    public void The_gallery_waits_behind_its_mission_and_is_played_from_the_map() =>
        Scenario.Run(game =>
        {
            game.OpenMap();
            Assert.False(game.IsShown("gambleEnterBtn"));
            game.Open(WinName.MainUI);

            GalleryBot.Prepare(game, diamonds: 100);
            // Read after Prepare, which sets up the diamonds, so that the difference checked below
            // is the fee alone.
            var diamonds = Player.player.diamond.ownCount;
            var bot = new GalleryBot(game, seed: 3);
            bot.Enter();
            Assert.Equal(diamonds - 20, Player.player.diamond.ownCount);
            // The first ring cannot be lost: its skull gives way to the prize beside it.
            bot.Play(rounds: 1);
            Assert.Equal((1, 2), (bot.Won, Gamble.currentRingNum));

            // The HUD, closed and shown again, still hears the run.
            var hud = UIController.Instance.View<GambleHudUI>(WinName.GambleHudUI)!;
            // The view was fetched before this closing and is checked after the reopening, so the
            // window must come back as the same view.
            UIController.Instance.CloseWin(WinName.GambleHudUI);
            game.StepSeconds(1);
            UIController.Instance.OpenWin(WinName.GambleHudUI);
            game.WaitFor(WinName.GambleHudUI);
            // Sent by hand, the event must reach the reopened HUD and show OcclusionObj. It is
            // sent again with false before the bot leaves, so that the run does not go on in the
            // ended state.
            EventCenter.Dispatch(ConstKey.Event_Gamble_GambleEnd, true);
            Assert.True(hud.OcclusionObj.ActiveSelf);
            EventCenter.Dispatch(ConstKey.Event_Gamble_GambleEnd, false);

            bot.Leave();
            // Leaving puts the run back to ring 1 and the Start state. CurrentBattleType still
            // reads Gamble afterwards, so it is GameStation that tells that the battle has been
            // left.
            Assert.Equal((1, GambleState.Start), (Gamble.currentRingNum, Gamble.gambleState));
            Assert.Equal(BattleType.Gamble, BattleController.Instance.CurrentBattleType);
            Assert.Equal(GameStation.UI, BattleController.Instance.GameStation);
        });

    [Fact]
    public void The_free_play_is_an_advertisement_and_comes_once_a_day() =>
        Scenario.Run(game =>
        {
            // With no diamonds the fee cannot be paid, which leaves the advertisement as the way
            // in.
            AtTheDoor(game, diamonds: 0);
            game.Click("adsButton");
            game.WaitFor(WinName.GambleReadyUI, 60);
            Assert.Equal((0, 0L), (Gamble.entranceTicket, Player.player.diamond.ownCount));
            // IsFirstTime answers whether a free play is due, not whether the player is new: it is
            // false after one and true again a day later.
            Assert.False(Gamble.IsFirstTime());
        });

    // The free play's day is a day of time: a zone moved east after one does not bring the next hours early, nor one
    // moved west put it off.
    [Theory]
    [InlineData("+14")]
    [InlineData("-11")]
    public void The_next_free_play_is_a_day_away_whatever_zone_the_machine_moves_to(string zone) =>
        Scenario.Run(game =>
        {
            Gamble.SaveFreePlay();
            game.ChangeZone(Zones.Of(zone));
            // 23 hours 59 minutes after the free play is still too early, and two minutes more
            // make 24 hours 1 minute. As the zone changes in between, a wait reckoned in local
            // time would be wrong by the hours of the shift.
            game.AdvanceClock(TimeSpan.FromHours(24) - TimeSpan.FromMinutes(1));
            Assert.False(Gamble.IsFirstTime());
            game.AdvanceClock(TimeSpan.FromMinutes(2));
            Assert.True(Gamble.IsFirstTime());
        });

    [Fact]
    public void The_lights_follow_the_rings_and_only_the_first_hit_of_a_round_counts() =>
        Scenario.Run(game =>
        {
            // Ring 24 is night although rings 5 and 30, on either side of it, are nightfall, so
            // the light does not simply brighten as the ring number rises.
            Assert.Equal(
                [E_LightMapType.Night, E_LightMapType.NightFall, E_LightMapType.NightFall, E_LightMapType.Day],
                new[] { 24, 5, 30, 75 }.Select(BattleGambleController.LightFor)
            );
            InTheFirstRound(game);
            game.StepSeconds(2);
            // OnRoundResult takes the index of the struck board, so the skull is found by its
            // Empty prize.
            var skull = Gamble.GetCurrentRoundRewardList().FindIndex(prize => prize.rewardType == RewardType.Empty);
            Gallery.OnRoundResult(skull);
            // The next of the four boards, wrapping from 3 to 0. This second result comes in the
            // same round and must change nothing.
            Gallery.OnRoundResult((skull + 1) % 4);
            Assert.Equal(2, Gamble.currentRingNum);
            // On the first ring a struck skull gives way to the prize beside it and the round is
            // won, so the Empty entry now stands one index further on.
            Assert.Equal(RewardType.Empty, Gamble.GetCurrentRoundRewardList()[(skull + 1) % 4].rewardType);
        });

    [Fact]
    public void A_won_weapon_already_owned_is_shown_with_a_rising_note_that_it_was_paid_in_gold() =>
        Scenario.Run(game =>
        {
            InTheFirstRound(game);
            var hud = UIController.Instance.View<GambleHudUI>(WinName.GambleHudUI)!;
            var note = hud.weaponTextTips!;
            Assert.False(note.ActiveSelf);
            // The reward is already turned into coins; the weapon's id passed beside it is what
            // tells the HUD to show the note.
            hud.RefReward(new RewardItem(1500, RewardType.Coin, -1), GoldPricedWeapon);
            game.StepSeconds(1);
            Assert.True(note.ActiveSelf);
            Assert.True(game.ShowsText(Menus.Text("gamble.ownedToGold")));
            // The note is sampled at 1, 2.5 and 4.5 seconds after the reward: it is showing, then
            // has climbed by more than 100, then is gone.
            var start = note.Transform.LocalPosition.Y;
            game.StepSeconds(1.5f);
            Assert.True(note.Transform.LocalPosition.Y > start + 100);
            game.StepSeconds(2);
            Assert.False(note.ActiveSelf);
        });

    [Fact]
    public void The_first_missions_search_lesson_stays_behind_when_the_gallery_is_played_after_them() =>
        Scenario.Run(game =>
        {
            var searched = 0;
            EventCenter.Register<AIBase?>(ConstKey.Event_FindRole, _ => searched++);
            game.StartMission(100101);
            // Shows that the handler does hear the event in a mission; without this, the count of
            // 0 at the end would prove nothing.
            Assert.True(searched > 0);
            game.LeaveBattle();

            InTheFirstRound(game);
            // The handler is still registered, so the count is set back here and only the two
            // seconds of the round are measured.
            searched = 0;
            game.StepSeconds(2);

            Assert.Equal(0, searched);
        });

    [Fact]
    public void A_won_weapon_shown_at_the_end_moves_the_gallery_on_when_its_window_is_confirmed() =>
        Scenario.Run(game =>
        {
            var movedOn = 0;
            EventCenter.Register(ConstKey.Event_Gamble_WeaponUI, () => movedOn++);
            // No run is entered here, so the flag is set by hand; confirming the window has to
            // clear it.
            Gamble.isInGamble = true;
            var weapon = CultivateSystem.Instance.weaponSystem.GetWeapon(GoldPricedWeapon)!;
            // The weapon is handed over in the window's start callback, because PopupWin returns
            // before the view can be relied on to be there.
            UIController
                .Instance.PopupWin(WinName.BuySuccessWindowUI)
                .OnStartCallBack(model => model.GetEntityBase<BuySuccessWindowUI>()?.OnBuyWeapon(weapon, false));
            game.WaitFor(WinName.BuySuccessWindowUI);
            game.Click("BuySuccessWindowUI/confireBtn");
            game.StepSeconds(1);
            Assert.Equal(1, movedOn);
            Assert.False(Gamble.isInGamble);
            Assert.False(game.IsOpen(WinName.BuySuccessWindowUI));
        });

    [Fact]
    public void A_first_run_is_offered_as_a_paid_play_and_its_skull_panel_says_what_leaving_pays() =>
        Scenario.Run(game =>
        {
            AtTheDoor(game, diamonds: 100);
            game.Click("moneyEnterButton");
            game.WaitFor(WinName.BuyWeaponWindowUI);
            Assert.Equal(Menus.Text("gamble.pay"), game.TextOf("BuyWeaponWindowUI/ConfirmButton"));
            game.Click("BuyWeaponWindowUI/ConfirmButton");
            game.WaitFor(WinName.GambleReadyUI, 60);
            game.StepSeconds(1);
            game.Click("GambleReadyUI/StartButton");
            game.WaitFor(WinName.GambleHudUI);
            var bot = new GalleryBot(game, seed: 3);
            // The first ring's skull cannot end a run, so one round is won first and the skull is
            // struck on the second ring.
            bot.Play(rounds: 1);

            // The second ring's skull is struck: the panel's figures are what is won, what ring 100 would give back,
            // and, on a first run, the fee that leaving returns, which is what leaving then pays.
            game.WaitUntil(() => Gallery.battleGambleState == BattleGambleController.BattleGambleState.RoundRuning);
            game.StepSeconds(2);
            Gallery.OnRoundResult(
                Gamble.GetCurrentRoundRewardList().FindIndex(prize => prize.rewardType == RewardType.Empty)
            );
            game.WaitFor(WinName.GambleDieUI, 10);
            // Both figures are taken while the run still stands, since leaving it resets the run.
            var won = Gamble.currentReward.diamond;
            var spent = Gamble.costDiamond;
            // If 20 diamonds have been spent, the second and third figures read 40 and 20.
            Assert.Equal(
                Menus.Text("gamble.diamondSums", won, 2 * spent, spent),
                game.TextOf("GambleDieUI/diamondNote")
            );
            // What leaving loses and what it gives back, said once, in one sentence.
            Assert.Equal(Menus.Text("gamble.lostHintFirst", spent), game.TextOf("GambleDieUI/hint"));
            var diamonds = Player.player.diamond.ownCount;
            game.Click("GambleDieUI/quitBtn");
            game.WaitUntil(() => !Gamble.isInGamble, 20, "the gallery to be left");
            // The balance rises by the fee alone: the diamonds won are lost when the player leaves
            // at a skull.
            Assert.Equal(diamonds + spent, Player.player.diamond.ownCount);
            game.WaitFor(WinName.LevelSelectUI);
        });

    // The button that leaves was clicked over a round with the mouse still aiming, and loosed an arrow at a board;
    // taking the prize then brought the empty fist back under the prize's window, and the run ended in the lobby
    // rather than on the map it was entered from.
    [Fact]
    public void Between_rounds_the_mouse_is_let_go_for_the_way_out_and_the_prize_lands_on_the_map() =>
        Scenario.Run(game =>
        {
            InTheFirstRound(game);
            var arms = Player.player.role!.camera.playerCamera.camera;
            AimReady(game);
            new GalleryBot(game, seed: 3).Play(rounds: 1);
            game.WaitUntil(
                () => Gallery.battleGambleState == BattleGambleController.BattleGambleState.RoundPause,
                5,
                "the pause after the hit"
            );
            // One more frame lets the pointer and the HUD's controls follow the change of state.
            game.Step();
            Assert.False(Windage.Engine.Input.IsCursorCaptured);
            // With no aim control left, the click that follows belongs to the button and does not
            // fire.
            Assert.Null(HudControl.Find(HudAction.Aim));
            game.Click("leave/CancelButton");
            game.WaitFor(WinName.GambleReceivePrizeOutUI);

            game.Click("GambleReceivePrizeOutUI/ReceivePrizeBtn");
            game.WaitFor(WinName.RewardTipWindowUI, 10);
            Assert.False(arms.IsEnabled);
            game.Click("RewardTipWindowUI/CollectButton");
            game.WaitUntil(() => !Gamble.isInGamble, 20, "the gallery to be left");
            game.WaitFor(WinName.LevelSelectUI);
            // Being open is not enough: the map must also be the current window, the one the
            // player has landed on.
            Assert.Equal(WinName.LevelSelectUI, UIController.Instance.currentUI?.winName);
        });
}
