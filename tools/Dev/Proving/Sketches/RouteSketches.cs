/*
 * Sends characters along routes written in the cast text and checks the actions attached to the
 * points. A route is a list of places with optional offsets, whose third number is height, and
 * commands that run on arrival. The sketches mostly watch and do not steer: they wait for clips,
 * carried items, heights and trees in the order in which the route brings them about. Changing a
 * route therefore means changing the waits below it, and often the reverse. A few also step in,
 * with a shot or a direct call.
 */
using FrameWork;
using FrameWork.Art;
using FrameWork.Battle;
using Game.Monster.AI;
using static Windage.Dev.Proving.Sketch;

namespace Windage.Dev.Proving;

/// <summary>People on routes, and what they do at the points.</summary>
public static class RouteSketches
{
    /// <summary>
    /// One man works through five points, and the waits follow the route from the first to the
    /// last. The mate has no route, so what he does comes from the man's commands.
    /// </summary>
    public static void Errands(Sketch s)
    {
        var man = s.Begin(
            """
            man:
              role: bodyguard
              holds: PhotoCamera
              route:
                - stand1: [wait 3, talk mate 2, LetAIPlayAnimation mate Idle_Wave 1, AIPhotograph 2 0.5, DropHandGoods]
                - stand1+0/-2: [idle Idle_Smoke, gait Walk_Stroll, AITurnAround 90, SetIsDefined true, StopMove]
                - stand1+2/-2: [draw, play Shot_Pistol_Aim 1 player, DiscardItemsInHand, tree Model_Threatened mate]
                - stand1+4/-2: [SwitchAIState Sleep, SwitchBT Model_NPC_RouteMove]
                - stand1+6/-2: [EventSuccess, signal E1]
            mate: { role: civilian, at: stand2, tree: Model_Idle }
            """
        );
        var (mate, signals) = (s["mate"], 0);
        void Count() => signals++;
        s.Until("the talk", () => man.Plays("Idle_Talk") && mate.Plays("Idle_Listen"));
        s.Until("a photograph of a wave", () => mate.Plays("Idle_Wave") && Shows(EffectName.XiangJi_glow_2));
        // The camera is dropped at the first point, so it must be gone by the time he is at the
        // second, which is index 1.
        s.Until("a stroll without the camera", () => man.IsAtPoint(1) && !man.Carries("PhotoCamera"));
        s.Until("the new gait", () => man.Plays("Walk_Stroll") && man.AiCtrl.FightingCtrl!.IsDefined);
        // The hand is checked by its number of children: one with the pistol drawn, none after the
        // discard command.
        s.Until("the pistol drawn", () => man.Plays("Shot_Pistol_Aim") && man.aiView.RightHandPoint!.ChildCount == 1);
        s.Until("the mate's hands up", () => mate.Plays("HandsUp") && man.aiView.RightHandPoint!.ChildCount == 0);
        // The signal comes at the last point, after the tree has been switched, so registering
        // here is early enough. The count must be exactly 1, so a signal raised twice would not
        // pass.
        EventCenter.Register("E1", Count);
        s.Until(
            "the signal, on the next tree",
            () => signals == 1 && man.Tree == BehaviorName.Model_NPC_RouteMove && man.IsAtPoint(^1)
        );
        EventCenter.Unregister("E1", Count);
    }

    /// <summary>
    /// The porter starts with the box, so losing it, having it again and seeing it with the buyer
    /// are three separate changes. The buyer waits at stand2 and goes on to his escape after the
    /// handover.
    /// </summary>
    public static void Handover(Sketch s)
    {
        var porter = s.Begin(
            """
            porter: { role: civilian, look: Docker, holds: Box, gait: Walk_Box, route: [stand1+0/-4, stand1: [DropBox, wait 1, TakeBox, SendBox buyer]] }
            buyer: { role: target, look: Boss, route: [stand2: WaitingInteract, stand2+3/0: escape] }
            """
        );
        var buyer = s["buyer"];
        s.Until("the box put down", () => !porter.Carries("Box"));
        s.Until("the box picked up", () => porter.Carries("Box"));
        s.Until("the box handed over", () => buyer.Carries("Box"));
        s.Until("the buyer's escape", () => buyer.state == AIState.EvacuateSuccess);
    }

    /// <summary>
    /// The last point's commands depend on each other: the bomb goes off, the man waits for the
    /// victim to die, and then the boss is marked as escaped. The boss has an idle tree and no
    /// route, so he does not get away by himself.
    /// </summary>
    public static void Sabotage(Sketch s)
    {
        var man = s.Begin(
            """
            man:
              role: thug
              tree: Model_NPC_RouteMove
              holds: C4
              route:
                - stand3: [wait 3, DropC4Bomb, GenerateSceneProp Can 0.5 stand3+0/2]
                - stand3+3/0: [DetonateBombs bomb, WaitingAiToDie victim, AppointedAIEvacuateSuccess boss]
            victim: { role: civilian, at: stand4, tree: Model_Idle }
            boss: { role: target, at: stand5, tree: Model_Idle }
            """,
            "bomb: { kind: Bomb, at: prop2, blast: 3 }"
        );
        s.Until("the charge planted and a barrel there", () => !man.Carries("C4") && Any<Can>() is not null);
        s.Until("the blast", () => s["victim"].isDead);
        s.Until("the boss's escape", () => s["boss"].state == AIState.EvacuateSuccess);
    }

    /// <summary>
    /// Three warnings of different reach are given in turn. The first moves the shopper but not the
    /// guard, and the wait of 4 before the next leaves time to check that he is still calm.
    /// </summary>
    public static void Alarms(Sketch s)
    {
        s.Begin(
            """
            crier: { role: civilian, tree: Model_NPC_RouteMove, route: [stand3: [wait 3, AllNotEnemyNPCWarning, wait 4, Warning, wait 1, AllNPCWarning, vanish]] }
            shopper: { role: civilian, at: stand6, flee: [flee2] }
            guard: { role: guard, at: stand5, killTime: -1, cover: [] }
            """
        );
        var (crier, shopper, guard) = (s["crier"], s["shopper"], s["guard"]);
        s.Until("the shopper's flight", () => shopper.Tree == BehaviorName.Model_New_Flee);
        s.After(0.3f, "the guard still calm", () => guard.Tree == BehaviorName.Model_New_Attacker_Relax_Idel);
        s.Until("the guard's attack", () => guard.Tree == BehaviorName.Model_Attacker_Attack);
        s.Until("the crier gone", () => crier.destroyed);
    }

    public static void Parkour(Sketch s)
    {
        var man = s.Begin(
            "man: { role: target, gait: Run, route: [stand3: wait 3, stand3+4/0: Jump 1.5 0.8, stand3+7/0/1, stand3+8/0, stand3+12/0: OutDieWay] }"
        );
        // The route's highest point is at 1, so being above 1 shows that he is in the leap and not
        // merely standing on that point.
        s.Until("the leap", () => man.Place.Y > 1);
        s.Until("the run after it", () => man.Plays("Run") && man.Place.Y < 0.2f);
        s.Until("the route's end", () => man.IsAtPoint(^1));
    }

    /// <summary>
    /// The line drops from 5 to 2.5, and the fall there takes him down to the ground. A height
    /// above 3 is therefore the ride itself, and below 0.2 with the walking clip is the way on
    /// after landing.
    /// </summary>
    public static void ZipLine(Sketch s)
    {
        var man = s.Begin(
            """
            man:
              role: target
              walks: false
              route:
                - stand3: [wait 3, ZiplineStartJump]
                - stand3+1/0/5
                - stand3+14/0/2.5: ZiplineFall 0.3 0.5 0.5 Model_NPC_RouteMove
                - stand3+15/0/1.5
                - stand3+15.5/0
                - stand3+19/0: escape
            """
        );
        s.Until("the ride", () => man.Plays("ZipLineLoop_Man") && man.Place.Y > 3);
        s.Until("the drop", () => man.Plays("ZipLineDown_Man"));
        s.Until("the walk from the landing", () => man.Plays("Walk") && man.Place.Y < 0.2f);
        s.Until("the escape", () => man.state == AIState.EvacuateSuccess && man.IsAtPoint(^1));
    }

    public static void Drainpipe(Sketch s)
    {
        var man = s.Begin(
            """
            man:
              role: target
              route:
                - stand3: [wait 3, StartPipelineGlide]
                - stand3+0/0/6
                - stand3+0/0.05: [PipelineGlideFall, SwitchBT Model_NPC_RouteMove]
                - stand3+3/0: escape
            """
        );
        // The pipe runs from 6 down to the ground, so a height between 2 and 4 catches him in the
        // middle of the slide and not at either end.
        s.Until("the slide", () => man.Plays("Pipeline_Down_Man") && man.Place.Y is > 2 and < 4);
        s.Until("the escape", () => man.state == AIState.EvacuateSuccess && man.IsAtPoint(^1));
    }

    /// <summary>
    /// The points lie at heights 4, 6 and 5, so a height above 5 means that he has gone on past the
    /// first. The route has no escape command, yet he must count as escaped at its last point.
    /// </summary>
    public static void Wingsuit(Sketch s)
    {
        var man = s.Begin(
            "man: { role: target, route: [stand3: [wait 3, ParagliderStartJump 3 1], stand3+3/0/4, stand3+12/-6/6, stand3+24/-6/5] }"
        );
        s.Until("the glide", () => man.Plays("WingsuitLoop_Man") && man.Place.Y > 5);
        s.Until("the escape", () => man.state == AIState.EvacuateSuccess && man.IsAtPoint(^1));
    }

    public static void Paraglider(Sketch s)
    {
        var man = s.Begin("man: { role: glider, route: air2..5 }");
        var canopy = man.aiView.GetInChildren<HuaXiangSan>()!;
        s.Until("the flight", () => !man.IsAtPoint(0, within: 16));
        // Noted before he is shot. His head must then be more than 8 below it while the canopy is
        // less than 5 below, which leaves at least 3 between them.
        var height = man.Place.Y;
        Kill(man);
        s.Until(
            "his fall from under the canopy",
            () => man.aiView.humanHead!.Transform.Position.Y < height - 8 && canopy.Transform.Position.Y > height - 5
        );
    }

    /// <summary>
    /// The shot is aimed at the glass and not at the man, so his death must follow from the window
    /// being broken.
    /// </summary>
    public static void Window(Sketch s)
    {
        var man = s.Begin(
            "man: { role: guard, walks: false, face: player, route: [stand8+0/1.4/4.5: TriggerDieWay] }",
            "lookout: { kind: talou, at: stand8, face: player }"
        );
        s.Shoot<DestructibleGlass>();
        s.Until("his death", () => man.isDead);
    }

    /// <summary>
    /// The interactions are started by direct calls once the guest has arrived. The parcel needs
    /// one more step: the sender's reciver is set in code, as the cast text does not name it, and
    /// this is done before the two meet.
    /// </summary>
    public static void Banquet(Sketch s)
    {
        var waiter = s.Begin(
            """
            waiter: { role: civilian, type: Waiter, at: stand1 }
            guest: { role: civilian, type: Guest, route: [stand2+3/0, stand2] }
            doorman: { role: bodyguard, type: Security, at: stand8 }
            sender: { role: civilian, type: PropSender, leftHandProp: Parcel, tree: Model_Prop_Sender, route: [stand3-4/0, stand3] }
            taker: { role: civilian, type: PropReciver, tree: Model_Prop_Reciver, route: [stand3+1/0] }
            """
        );
        var (guest, doorman) = (s["guest"], s["doorman"]);
        ((PropSender)s["sender"]).reciver = (PropReciver)s["taker"];
        s.Until("the guest's arrival", () => guest.IsAtPoint(^1));
        waiter.DoSendInteract(guest);
        doorman.DoSendInteract(s["taker"]);
        s.Until("the bow", () => waiter.Plays("Bow01"));
        s.Until("all back at their ease", () => waiter.Plays("Idle") && doorman.AiCtrl.BehavCtrl.BtInfo!.Bt.IsRunning);
        s.Until("the parcel handed over", () => s["taker"].Carries("Parcel"));
    }

    /// <summary>
    /// The walk from 0 to 9 passes the ore, which lies 4 along and 1 to the side, so the
    /// instrument's light must come on after he has left the start and go out again.
    /// </summary>
    public static void Prospector(Sketch s)
    {
        var man = s.Begin(
            "man: { role: civilian, holds: ProspectingInstrument, route: [stand3: wait 3, stand3+9/0] }",
            "ore: { kind: Ore, at: stand3+4/1, parameter1: 2 }"
        );
        var lamp = man.aiView.GetInChildren<ProspectingInstrument>()!.Eff;
        s.Until("the signal", () => lamp.IsActive && !man.IsAtPoint(0));
        s.Until("its end", () => !lamp.IsActive);
    }
}
