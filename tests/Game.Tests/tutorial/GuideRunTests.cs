/*
 * Runs guides made of scripted nodes in the live game and checks that they lead the player, give
 * way and clean up after themselves. Start sets a guide going under an ID, FollowGuide does what
 * it asks for, and CheckGuideSuccess tells whether it was finished or merely stopped. A guide that
 * stops for whatever reason has to give the input back, which AssertFree checks. Guides that find
 * nothing to act on are given up after GuideSystem.StallSeconds, so several tests wait just past
 * that time.
 */
using FrameWork;
using FrameWork.Data;
using FrameWork.GameGuide;
using Windage.Engine.UI;
using static Windage.Game.Tests.GuideScript;

namespace Windage.Game.Tests;

public class GuideRunTests
{
    [Fact]
    public void A_guide_lets_one_widget_through_blocks_the_back_key_and_puts_everything_back() =>
        Scenario.Run(game =>
        {
            game.WaitFor(WinName.MainUI);
            var (dossier, play) = (game.Node("fileBtn").Rect(), game.Node("PlayButton").Rect());
            // Parent path, sibling order and screen position are noted before the guide starts, to
            // be compared once the highlight is over.
            var place = (dossier.Transform.Path, dossier.Transform.SiblingIndex, dossier.ScreenRect);
            var dialog = Node("PopWindow", "{ str1: 'guide.stars.title', str2: 'guide.stars' }");
            var highlight = Node("HighLight", InLobby("fileBtn"), "pos: 'up', poptext: 'guide.stars', needPop: true");
            var guide = Start(
                1,
                Mask,
                dialog,
                highlight,
                Node("UIClickButton", InLobby("PlayButton", "uiclickType: 1")),
                Unmask
            );

            // Neither a click beside the dialog nor Esc may dismiss it, so the guide is still
            // talking afterwards.
            game.ClickAt(Screen.Centre);
            game.Press(Key.Escape);
            Assert.True(game.IsGuideTalking);
            game.FollowGuide();
            // Waits longer than a stalled guide is allowed, which shows that one with a live
            // target is not given up while the player takes time.
            game.StepSeconds(GuideSystem.StallSeconds + 1);
            Assert.Equal((true, false), (dossier.IsReachable(), play.IsReachable()));
            Assert.InRange(Vector2.Distance(place.ScreenRect.Max, dossier.ScreenRect.Max), 0, 0.1f);

            // Its triggers fire again part-way.
            guide.guideTriggers[0].OnEventTrigger();
            // Firing the trigger sends the guide back to its first step: the dialog again, no
            // pointer. That is why two follows come next, one for the dialog and one for the
            // highlight.
            Assert.Equal((true, false), (game.IsGuideTalking, game.IsGuidePointing));
            game.FollowGuide();
            game.FollowGuide();
            Assert.Equal(place, (dossier.Transform.Path, dossier.Transform.SiblingIndex, dossier.ScreenRect));
            Assert.True(dossier.Require<Button>().IsInteractable);
            // The highlighted button was followed, yet the lobby is still the current window, so
            // the highlight did not set off the button's own action.
            Assert.Equal(WinName.MainUI, UIController.Instance.currentUI!.winName);

            // The third step is a real click on PlayButton, so this time a window opens; the
            // closing Unmask then finishes the guide.
            game.FollowGuide();
            game.WaitFor(WinName.LevelSelectUI);
            game.WaitUntil(() => Guides.CheckGuideSuccess(1));
            AssertFree();
        });

    [Fact]
    public void A_guide_that_cannot_go_on_frees_the_input_and_stays_unfinished() =>
        Scenario.Run(game =>
        {
            game.WaitFor(WinName.MainUI);
            game.Pass(100101);
            game.Pass(100102);
            game.Pass(100103);
            game.StepSeconds(1);
            Player.player.PassGovenMode = 1;
            // Nodes that cannot finish in this state, for instance a path that leads to no widget,
            // or a button in a window that is not open.
            string[] deadEnds =
            [
                Node("UIClickButton", InLobby("nothing")),
                Node("UIClickButton", "{ ui: 'FileUI', hierarchyPath: 'FileUI(Clone)/backBtn' }"),
                Node("UIClickButton", InLobby("PlayButton", "uiclickType: 'WakeMask'")),
                Node("NewbieStartBtn", InLobby("PlayButton"), "weaponID: 140101"),
                Node("BuyWeapon", InLobby("WeaponButton"), "ID: 5, isoutgame: true"),
                Node("NewbieSight", keys: "prefabName: 'Nothing', magnification: 1"),
                Node("WaitAniClose"),
            ];
            // The position in the list, 0 to 6, serves as the guide's ID, so the guides below
            // start from 20 to keep clear of them.
            foreach (var (id, node) in deadEnds.Index())
            {
                var guide = Start(id, Mask, node, Unmask);
                game.StepSeconds(GuideSystem.StallSeconds + 0.5f);
                // The guide must have stopped without being recorded as done; the node's text is
                // the message, to tell which entry failed.
                Assert.False(guide.IsOnTutorial() || Guides.CheckGuideSuccess(id), node);
                AssertFree();
                Assert.True(
                    game.Node("PlayButton").Require<Button>() is { IsInteractable: true } button
                        && button.IsReachable(),
                    node
                );
            }

            // WaitAniClose was a dead end above while PassGovenMode was 1. Setting it to -1 lets
            // the node pass, and the wait of 0.5 then fits within the limit of 1.
            Start(20, Node("WaitAniClose"), Node("Waiting", "{ waitingTime: 0.5 }"));
            Player.player.PassGovenMode = -1;
            game.WaitUntil(() => Guides.CheckGuideSuccess(20), 1);

            Start(21, Mask, Unmask);
            // No step is taken in between, so both nodes must have run within Start.
            AssertFree();

            Start(22, Mask, Node("PopWindow", "{ pushGiftId: 7, isDelayResult: true }"), Unmask);
            Assert.True(Guides.IsDelayPopResult);
            // The delay set by isDelayResult lasts as long as the gift's window is unanswered, and
            // cancelling is answer enough to lift it.
            game.Click("CancelBtnGift");
            Assert.False(Guides.IsDelayPopResult);

            Start(23, Mask, Node("UIClickButton", InLobby("PlayButton")), Unmask);
            game.Step(2);
            // Ends the guide from outside while its click is still awaited, so the mask has to go
            // without the Unmask node being reached.
            Guides.EndGameGuide();
            AssertFree();

            // A target that its window holds off the screen is nothing to click either.
            var lobby = game.Node("MainUI(Clone)").Transform;
            // Three screen widths to the left puts the button out of sight while it still exists
            // and is active; the same shift is added back at the end.
            lobby.LocalPosition -= new Vector3(3 * Screen.Width, 0, 0);
            var aside = Start(24, Mask, Node("UIClickButton", InLobby("PlayButton")), Unmask);
            game.StepSeconds(GuideSystem.StallSeconds + 0.5f);
            Assert.False(aside.IsOnTutorial());
            AssertFree();
            lobby.LocalPosition += new Vector3(3 * Screen.Width, 0, 0);
        });

    [Fact]
    public void Nodes_upgrade_a_rifle_hide_widgets_and_lead_to_the_map() =>
        Scenario.Run(game =>
        {
            game.WaitFor(WinName.MainUI);
            game.EquipStarter();
            CultivateSystem.Instance.weaponSystem.currentWeapon.GetObjDirect();
            var parts = CultivateSystem.Instance.weaponSystem.currentWeapon.partInfo;
            CultivateSystem.Instance.weaponSystem.currentWeapon.RaisePart(WeaponPartName.Body, 5);
            Start(1, Node("GuideNodeUpWeaponPart", "{ weaponID: 130101, level: 3 }"));
            // The node asks for level 3: Rest is brought up to it, while Body, raised to 5
            // beforehand, is not lowered.
            Assert.Equal((3, 5), (parts[WeaponPartName.Rest].level, parts[WeaponPartName.Body].level));

            // The button belongs to a window that is not open yet, so the hiding has to hold until
            // the next guide opens that window.
            Start(
                2,
                Node(
                    "HideUIElement",
                    "[{ ui: 'LevelSelectUI', hierarchyPath: 'LevelSelectUI(Clone)/NextStageButton' }]",
                    "PlayAnmi: false"
                )
            );
            Start(3, Mask, Node("SelectChapter", InLobby("fileBtn"), "Type: 'Main'"), Unmask);
            game.FollowGuide();
            game.WaitFor(WinName.LevelSelectUI);
            Assert.False(game.IsShown("NextStageButton"));
        });

    [Fact]
    public void Battle_hints_follow_the_scope_outlast_a_pause_and_end_with_the_battle() =>
        Scenario.Run(game =>
        {
            foreach (var mission in Enumerable.Range(100101, 5))
                game.Pass(mission);
            game.StartMission(100101);
            var hint = Node("Gravity", keys: "prefabName: 'NewbieGravity', magnification: 1");
            var left = Start(10101, hint);
            Assert.True(game.IsShown("openMirror"));
            game.LeaveBattle();
            // The hint was still showing when the battle was left, so leaving has to end it both
            // in the guide and in the system's own record.
            Assert.False(left.IsOnTutorial() || Guides.JudegeOnRunning(10101));

            game.StartMission(100101);
            var bow = Start(
                1,
                Node(
                    "NewbieFire",
                    "{ hierarchyPath: 'HudUI(Clone)/eagleEyeButton' }",
                    "prefabName: 'NewbieFire', step01Label: 'guide.scope', step02Label: 'guide.search', step03Label: 'guide.fire'"
                )
            );
            // The buffs are dispatched as events, so no bow has to be drawn. Drawing moves the
            // hint to step1, breaking off returns it to step0 and a full draw leads to step2; the
            // shot sent after the loop ends the guide.
            foreach (
                var (buff, marker) in new[]
                {
                    (BuffID.Draw, "step1"),
                    (BuffID.DrawBreak, "step0"),
                    (BuffID.DrawFull, "step2"),
                }
            )
            {
                EventCenter.Dispatch(
                    ConstKey.Event_AddBuff,
                    new Buff(BuffData.GetDefault(buff, 0, BuffType.Ignore, 1))
                );
                game.Node(marker, 2);
            }
            EventCenter.Dispatch(
                ConstKey.Event_AddBuff,
                new Buff(BuffData.GetDefault(BuffID.Shot, 0, BuffType.Ignore, 1))
            );
            Assert.False(bow.IsOnTutorial());

            var guide = Start(10102, hint);
            game.Press(Key.Escape);
            game.WaitFor(WinName.GamePauseUI);
            // The hint is hidden under the pause window but its guide must live on, as the scope,
            // the aim and the shot below still have to complete it.
            Assert.False(game.IsShown("NewbieGravity"));
            game.Press(Key.Escape);
            game.WaitFor(WinName.HudUI);
            game.StepSeconds(1);
            game.Press(MouseButton.Right);
            game.AimAt(game.KeyTarget.aiView!.HeadPoint!.Position);
            // The result is dropped: looking the marker up is the check that aiming at the head
            // through the scope brings it out.
            game.Node("NewbieGravity/fire");
            game.Shoot(game.KeyTarget);
            game.WaitUntil(() => !guide.IsOnTutorial());
        });

    /// <summary>
    /// The three conditions are joined by ||, so all must be off: the mask, the flag that holds the
    /// back key, and the overlay's root.
    /// </summary>
    private static void AssertFree() =>
        Assert.False(Overlay.IsMaskOpen || UIController.Instance.physicalReturn || Overlay.uiGuideRoot.Owner.IsActive);
}
