/*
 * Checks the window system from opening to closing: the order of a window's calls, the stack,
 * queued popups, failures, rewards, and the loading cover with its hold on drawing and frame rate.
 * Most tests take the controller from SetUp, which leaves the probe window Home on screen, and
 * then alternate requests with steps of the game. Probe windows write to the shared Calls list,
 * whose order and content the assertions read. How many frames or seconds pass between two
 * requests is often the very thing tested, so changing a step can change what a test proves.
 */
using FrameWork;
using FrameWork.Battle;
using FrameWork.Commercialization;
using Windage.Engine.Rendering;
using static FrameWork.RewardTipController;
using static Windage.Game.Tests.UI.ProbeWindow;

namespace Windage.Game.Tests.UI;

public class WindowTests
{
    [Fact]
    public void A_full_window_replaces_the_last_and_returns_by_mouse_or_Esc() =>
        Scenario.Run(game =>
        {
            var ui = SetUp(game);
            ui.OpenWin(Other, OpenFlag.Ignore, 7)
                .OnStartCallBack(_ => Calls.Add("start"))
                .OnCompleteCallBack(_ => Calls.Add("done"));
            game.Step(3);
            game.Press(Key.Escape); // Frozen: it must not turn back.
            game.WaitFor(Other);
            // Home has closed before Other's view is made, and Other is refreshed while still
            // inactive and transparent, so the player does not see old content. The start callback
            // falls between refresh and show, and the completion callback after the window has
            // opened.
            Assert.Equal(
                [
                    $"{Home} to {Other}",
                    $"{Home} close",
                    $"{Home} closed active=False",
                    $"{Other} made",
                    $"{Other} open active=False",
                    $"{Other} refresh(7) alpha=0",
                    "start",
                    $"{Other} show",
                    $"{Other} opened",
                    "done",
                    $"{Other} from {Home}",
                ],
                Calls
            );

            game.Press(Key.Escape);
            game.WaitFor(Home);
            game.Open(Other);
            game.Click("backBtn");
            game.WaitFor(Home);
            Assert.Equal([Home], ui.winList.Select(model => model.winName));
            // Other has been opened twice by now but made once: the second opening reuses the
            // view.
            Assert.Single(Calls, $"{Other} made");
            Assert.False(ui.isFreezed);
        });

    /// <summary>A window that may leave its way out to the kit.</summary>
    public sealed class PlainWindow : UIViewBase
    {
        /// <summary>
        /// Filled from the layout text where that names a button, as PopB's does below; in the
        /// other layouts it stays null.
        /// </summary>
        public UIBtnBase? ownBtn;
        public int clicks;

        /// <summary>
        /// Listens only where the layout gave a button. That listener is what marks the button as
        /// answered by the window, so the kit's own way out stays in force for layouts without one.
        /// </summary>
        public override void OnChildStart()
        {
            base.OnChildStart();
            ownBtn?.AddListener(() => clicks++);
        }

        /// <summary>
        /// A popup closes just itself, while a full window goes back through the controller so that
        /// the page beneath it returns.
        /// </summary>
        public override void OnPhysicalBack()
        {
            if (UIController.Instance.IsPopup(winName))
                CloseSelf();
            else
                UIController.Instance.Back();
        }
    }

    [Fact]
    public void The_kits_close_and_back_buttons_leave_unless_the_window_answers_them_itself() =>
        Scenario.Run(game =>
        {
            var ui = SetUp(game);
            // The three layouts share one view class and differ in what matters here: PopA leaves
            // its close button to the kit, PopB claims it through ownBtn, and Other is a full
            // window with a back button.
            Replace(PopA, popup: true, "use: Kit/Popup\ntitle: Plain\nPlainWindow:");
            Replace(PopB, popup: true, "use: Kit/Popup\ntitle: Own\nPlainWindow: { ownBtn: closeBtn }");
            Replace(Other, popup: false, "use: Kit/Window\nPlainWindow:");

            game.Open(PopA);
            game.Click($"{PopA}/closeBtn");
            game.WaitForClosed(PopA);

            game.Open(PopB);
            game.Click($"{PopB}/closeBtn");
            game.StepSeconds(1);
            // The click reached the window's own listener once and the popup is still open a
            // second later, so the kit kept out of it. The test then has to close PopB itself.
            Assert.Equal((true, 1), (game.IsOpen(PopB), ui.View<PlainWindow>(PopB)!.clicks));
            ui.CloseWin(PopB);
            game.WaitForClosed(PopB);

            game.Open(Other);
            game.Click($"{Other}/backBtn");
            game.WaitFor(Home);
            Assert.Equal([Home], ui.winList.Select(model => model.winName));
        });

    [Fact]
    public void Of_several_openings_all_stack_but_only_the_last_shows() =>
        Scenario.Run(game =>
        {
            var ui = SetUp(game);
            // Third is requested in the same frame, so this opening is overtaken and its
            // completion callback must not run.
            ui.OpenWin(Other).OnCompleteCallBack(_ => Assert.Fail("overtaken"));
            ui.OpenWin(Third);
            game.Step(2);
            ui.OpenWin(Other, OpenFlag.MoveIndex);
            ui.OpenWin(Home);
            game.StepSeconds(2);

            // The first two requests give Home, Other, Third. MoveIndex takes Other's entry to the
            // top instead of adding another, and the plain opening of Home adds a second entry for
            // it.
            Assert.Equal([Home, Third, Other, Home], ui.winList.Select(model => model.winName));
            Assert.Equal(
                [$"{Third} opened", $"{Home} opened"],
                Calls.Where(call => call.EndsWith("opened", StringComparison.Ordinal))
            );
            // Home stands at both ends of the stack. The cut goes down to the lowest entry,
            // leaving one; stopping at the top one would leave four.
            ui.RemoveToWinName(Home, fromBack: false);
            Assert.Equal(1, ui.WinCount);
        });

    [Fact]
    public void Queued_popups_wait_for_their_host_and_show_one_at_a_time() =>
        Scenario.Run(game =>
        {
            var ui = SetUp(game);
            var queue = PopWinCtrl.Instance;
            // A second PushPopWin of the same popup adds nothing, while PushPopWinRepeat keeps
            // both entries. PushFirstPopWin goes ahead of those already waiting, so the order
            // becomes PopC, PopA, PopB, PopB.
            queue.PushPopWin(Other, PopA);
            queue.PushPopWin(Other, PopA);
            queue.PushPopWinRepeat(Other, PopB, 1);
            queue.PushPopWinRepeat(Other, PopB, 2);
            queue.PushFirstPopWin(Other, PopC);
            game.StepSeconds(1);
            // Home is on screen and the entries wait for Other, so no probe has been called yet.
            Assert.Empty(Calls);

            ui.OpenWin(Other);
            foreach (var popup in new[] { PopC, PopA, PopB, PopB })
            {
                game.WaitFor(popup);
                game.StepSeconds(0.5f);
                // No last popup beside the current one means that the rest of the queue is still
                // waiting, not stacked underneath.
                Assert.Equal(
                    (Other, popup, WinName.None),
                    (ui.GetCurrentBGWin(), ui.GetCurrentPopWin(), ui.GetLastPopWin())
                );
                if (popup == PopA)
                    game.Click("closeBtn");
                else
                    game.Press(Key.Escape);
            }
            game.StepSeconds(1);
            Assert.Equal(Other, ui.currentUI!.winName);
            // The second PopB came with its own argument, so a repeated entry keeps what it was
            // pushed with.
            Assert.Contains($"{PopB} refresh(2) alpha=0", Calls);
            Assert.False(ui.isFreezed);
        });

    [Fact]
    public void A_missing_or_faulty_window_never_freezes_the_menus() =>
        Scenario.Run(game =>
        {
            var ui = SetUp(game);
            // Sets up two kinds of failure: Third loses its configuration, and PopB is pointed at
            // a view that does not exist.
            ui.uiModelConfigDataDic.Remove(Third);
            ui.OpenWin(Third);
            ui.Get(PopB)!.ChangeView("NoSuchView");
            PopWinCtrl.Instance.PushPopWin(Other, PopB);
            PopWinCtrl.Instance.PushPopWin(Other, PopC);
            game.Step(2);
            // The failed opening leaves no entry on the stack, and Home is still the current
            // window.
            Assert.Equal((Home, 1), (ui.currentUI!.winName, ui.WinCount));
            ui.OpenWin(Other);
            // PopB stands first in the queue and cannot open; the queue has to pass over it for
            // PopC to appear.
            game.WaitFor(PopC);
            Assert.True(game.ShowsText("Not available yet"));
            game.StepSeconds(1);

            // Opened again while it fades out, it has to stay.
            ui.CloseWin(PopC);
            ui.PopupWin(PopC);
            game.StepSeconds(1);
            Assert.True(ui.Get(PopC)!.Owner!.IsActive);

            // The exception comes from the start callback, in the midst of an opening, when the
            // menus are frozen; they must be released all the same.
            ui.PopupWin(PopA).OnStartCallBack(_ => throw new InvalidOperationException());
            var faults = 0;
            // Collects the exceptions on each frame as the game runs, so that the total can show
            // the callback failed exactly once.
            Schedule.EveryFrame(() => faults += game.TakeExceptions().Count);
            game.StepSeconds(1);
            Assert.Equal((1, false), (faults, ui.isFreezed));
        });

    [Fact]
    public void Rewards_show_as_money_then_frames_then_weapons() =>
        Scenario.Run(game =>
        {
            SetUp(game);
            // Puts probes in place of both reward windows, so the test sees which one opens
            // without depending on their real content.
            Replace(popup: true, WinName.RewardTipWindowUI, WinName.BuySuccessWindowUI);
            var ended = 0;
            EventCenter.Register("Event_PopRewardEnd", () => ended++);
            // Added out of order on purpose: the tip has to sort them itself.
            AddReward(new(RewardType.Coin, 100));
            AddReward(new(RewardType.Weapon, 1, CultivateSystem.Instance.weaponSystem.currentWeapon));
            AddReward(new(RewardType.Diamond, 5));
            AddReward(new(RewardType.HeadFrame, 1));
            ShowRewardTip();

            // Of four rewards, the coins and diamonds share the first window, which leaves 2. The
            // head frame takes the next and leaves 1, and the weapon goes to the other window and
            // leaves none.
            foreach (
                var (window, left) in new[]
                {
                    (WinName.RewardTipWindowUI, 2),
                    (WinName.RewardTipWindowUI, 1),
                    (WinName.BuySuccessWindowUI, 0),
                }
            )
            {
                game.WaitFor(window);
                // The end event must still be unsent while a window shows; it comes once, after
                // the last has closed.
                Assert.Equal((left, 0), (rewardTipInfos!.Count, ended));
                game.Press(Key.Escape);
            }
            game.StepSeconds(1);
            Assert.Equal(1, ended);
            // The factor applies to the count and the fraction is lost: 3 * 1.5 = 4.5 gives 4. The
            // player's gold is turned into the Coin type.
            var gold = new RewardTipInfo(new PurchaseItemInfo(Player.player.gold, 3), 1.5f);
            Assert.Equal((RewardType.Coin, 4), (gold.type, gold.count));
        });

    [Fact]
    public void The_cover_lifts_for_its_last_opener_even_after_a_close_too_many() =>
        Scenario.Run(game =>
        {
            var ui = SetUp(game);
            var called = "";
            ui.OpenLoading();
            ui.CloseLoading(0.1f);
            // One close more than there were openings. If it were counted, the next opening would
            // start in debt and the cover could lift too early.
            ui.CloseLoading(0.1f);
            game.StepSeconds(1);

            ui.OpenLoading();
            ui.OpenLoading(true);
            // Two openers hold the cover now, so this close does not lift it and its callback is
            // dropped: only "B" is in the string at the end.
            ui.CloseLoading(0.5f, () => called += "A");
            game.StepSeconds(1);
            Assert.True(ui.isLoading);
            ui.CloseLoading(0.5f, () => called += "B");
            game.StepSeconds(1);
            Assert.Equal(("B", false), (called, ui.commpont.UiLoading.Owner.IsActive));
        });

    [Fact]
    public void The_world_goes_undrawn_only_while_the_full_cover_is_held_and_the_cover_lifts_once_it_is_drawn_again() =>
        Scenario.Run(game =>
        {
            var ui = SetUp(game);
            var card = new ReadyingCard();
            // Takes the place of the graphics device so that the test can count how often the
            // world is made ready for drawing.
            Graphics.Device = card;
            ui.OpenLoading(true);
            game.Step();
            Assert.False(Graphics.IsWorldCovered); // still fading in, so the world shows through
            game.StepSeconds(0.5f);
            Assert.True(Graphics.IsWorldCovered);

            // Closes in quick succession, as start steps make them, settle before the world is drawn again; the
            // second joins the first's settling frames rather than starting them anew.
            ui.CloseLoading(0.5f);
            game.Step(2);
            Assert.Equal((true, true), (ui.isLoading, Graphics.IsWorldCovered));
            // The card is not made ready while the closes settle; that waits for the frame which
            // draws the world again.
            Assert.Equal(0, card.Readied);
            ui.CloseLoading(0.4f);
            game.Step();
            // Drawn, though nothing of it reaches the window while the cover is full; its meshes were made and put on
            // the card before that frame, once.
            Assert.Equal((true, false, true), (ui.isLoading, Graphics.IsWorldCovered, Graphics.IsWorldHidden));
            Assert.Equal(1, card.Readied);
            game.Step(); // once drawn, nothing is left to wait for: the cover lifts, fading over the world
            Assert.Equal((false, false, 1), (ui.isLoading, Graphics.IsWorldCovered, card.Readied));
            game.StepSeconds(1);
            Assert.False(Graphics.IsWorldHidden);

            // A dip, closed while the cover still fades in, is meant to be seen and holds for its whole wait.
            ui.OpenLoading();
            ui.CloseLoading(0.5f);
            // The wait is 0.5 seconds: at 0.45 the cover still holds, and at about 0.55 it has
            // gone.
            game.StepSeconds(0.45f);
            Assert.True(ui.isLoading);
            game.StepSeconds(0.1f);
            Assert.False(ui.isLoading);
            game.StepSeconds(1);

            // A short wait leaves no time to settle: the world is drawn at once.
            ui.OpenLoadingWithoutAnim();
            game.Step();
            Assert.True(Graphics.IsWorldCovered);
            ui.CloseLoading(0.1f);
            game.Step();
            Assert.Equal((true, false), (ui.isLoading, Graphics.IsWorldCovered));
            game.StepSeconds(1);

            // A close that comes once the world has been drawn beneath settles anew before the cover lifts.
            ui.OpenLoadingWithoutAnim();
            game.Step();
            ui.CloseLoading(0.5f);
            // Three frames are enough for the world to settle and be drawn again beneath the
            // cover, yet too few for a close to lift it, so the next close meets a world already
            // drawn.
            game.Step(3);
            Assert.Equal((true, false), (ui.isLoading, Graphics.IsWorldCovered));
            ui.CloseLoading(0.5f);
            game.Step();
            Assert.Equal((true, true), (ui.isLoading, Graphics.IsWorldCovered));
        });

    // The window shows a still world's last picture rather than drawing it, so the world must be let go of once the
    // cover is full, when a battle's place is drawn beneath it, or as a cover lifts over a screen that goes on.
    [Fact]
    public void A_way_in_holds_the_world_beneath_its_fading_cover_only_until_the_cover_is_full_or_lifts() =>
        Scenario.Run(game =>
        {
            var ui = SetUp(game);
            var cover = ui.commpont.UiLoading;
            game.SelectMission(100101);
            game.Story.UIEnterBattle();
            game.Step();
            // One frame after entering, the cover is still fading in and the world beneath it is
            // held still.
            Assert.True(Graphics.IsWorldStill);
            game.WaitUntil(() => BattleController.Instance.GameStation == GameStation.Battle, 30, "the battle");
            Assert.False(Graphics.IsWorldStill);
            // Leaves the battle first, since the cases below open the cover by hand and expect no
            // battle under way.
            game.LeaveBattle();

            ui.OpenLoading();
            cover.HoldTheWorldBeneath();
            // Half a second brings the cover to full, and that alone lets the world go: no close
            // has been asked for yet.
            game.StepSeconds(0.5f);
            Assert.False(Graphics.IsWorldStill);
            ui.CloseLoading(0.1f);
            game.StepSeconds(1);

            ui.OpenLoading();
            cover.HoldTheWorldBeneath();
            // A single frame leaves the cover partly faded in, so here it is the close that must
            // let the world go, at once and without another step.
            game.Step();
            ui.CloseLoading(0.1f);
            Assert.False(Graphics.IsWorldStill);
            game.StepSeconds(1);

            ui.OpenLoadingWithoutAnim();
            // A cover opened without its animation is full already, so the hold must not take
            // effect at all; nothing later would mark the moment to end it.
            cover.HoldTheWorldBeneath();
            Assert.False(Graphics.IsWorldStill);
        });

    [Fact]
    public void Frames_come_uncapped_beneath_the_full_cover_for_a_while_and_a_cap_lifted_by_another_is_left_to_it() =>
        Scenario.Run(game =>
        {
            var ui = SetUp(game);
            ui.OpenLoading();
            game.Step();
            Assert.False(App.IsFrameCapLifted); // fading in over what the player still sees
            game.StepSeconds(0.35f);
            // Nor does a frame that shows nothing new rest there: its steps wait for no other work.
            Assert.Equal((true, false), (App.IsFrameCapLifted, App.RestsWhenNothingIsShown));
            // The close ends the cover's own lifting of the cap, and resting on idle frames comes
            // back with it.
            ui.CloseLoading(0.1f);
            game.StepSeconds(0.5f);
            Assert.Equal((false, false, true), (ui.isLoading, App.IsFrameCapLifted, App.RestsWhenNothingIsShown));

            // A full cover that stays up waits on something that faster frames would not hasten.
            ui.OpenLoadingWithoutAnim();
            game.Step();
            Assert.True(App.IsFrameCapLifted);
            // The cover is still up, but its time with uncapped frames has run out, so the cap is
            // back before any close.
            game.StepSeconds(0.6f);
            Assert.Equal((true, false), (ui.isLoading, App.IsFrameCapLifted));
            ui.CloseLoading(0);
            game.StepSeconds(0.5f);

            // A start's frames lift the cap themselves and wait on its workers.
            App.IsFrameCapLifted = true;
            ui.OpenLoadingWithoutAnim();
            game.Step();
            // The cap was lifted before the cover opened, so the cover does not take it over, and
            // frames may still rest.
            Assert.True(App.RestsWhenNothingIsShown);
            game.StepSeconds(0.6f);
            ui.CloseLoading(0);
            game.StepSeconds(0.5f);
            Assert.Equal((true, true), (App.IsFrameCapLifted, App.RestsWhenNothingIsShown));
            // The test lifted this cap itself and the cover leaves it alone, so the test has to
            // put the static setting back.
            App.IsFrameCapLifted = false;
        });

    [Fact]
    public void The_busy_overlay_holds_back_Esc_until_its_last_time_out() =>
        Scenario.Run(game =>
        {
            SetUp(game);
            var continued = 0;
            // With game time stopped, the overlay's time-outs can only end if they run on unscaled
            // time.
            Time.Scale = 0;
            ClickContinueTools.Instance.Open(() => continued++);
            WaitLoadingTools.Instance.ActiveWithTime(3);
            game.StepSeconds(1);
            // Asked for again at 1 second, the overlay now lasts until 4 instead of 3. Esc at 3.5
            // seconds is therefore held back, and Esc at 4.1 reaches the continue prompt.
            WaitLoadingTools.Instance.ActiveWithTime(3);
            game.StepSeconds(2.5f);
            game.Press(Key.Escape);
            Assert.Equal(0, continued);
            game.StepSeconds(0.6f);
            game.Press(Key.Escape);
            Assert.Equal(1, continued);
        });

    [Fact]
    public void Skip_is_sent_once_however_often_the_window_has_opened() =>
        Scenario.Run(game =>
        {
            var ui = SetUp(game);
            var skips = 0;
            EventCenter.Register("Event_CGSkip", () => skips++);
            game.Open(WinName.UISkip);
            // Closed without animation so that the second opening follows directly. A click
            // listener added at each opening and kept would send the event twice here.
            ui.CloseWinImmediately(WinName.UISkip);
            game.Open(WinName.UISkip);
            game.Click("skipBtn");
            Assert.Equal(1, skips);
        });

    /// <summary>
    /// A graphics device that draws nothing and only counts the calls to MakeReady, which lets the
    /// cover test tell in which frame the world was prepared and that it happened once.
    /// </summary>
    private sealed class ReadyingCard : IGraphicsDevice
    {
        public int Readied { get; private set; }

        public void MakeReady() => Readied++;

        public void Render(Camera camera) { }

        public void Blit(Texture source, RenderTexture destination, Material? material, int pass) { }

        public void DrawSilhouettes(Camera camera, ReadOnlySpan<DrawItem> items, RenderTexture destination) { }

        public void Release(RenderTexture texture) { }
    }
}
