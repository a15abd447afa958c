/*
 * Checks the player's own position as a level brings him in, moves him along a path, or carries
 * him on a boat or tram, and what a man's death sets off in the level. The sketches compare the
 * marksman's position with an earlier one or with the vehicle's. The passive man at stand3 gives
 * several of them somebody to put in the level or shoot at.
 */
using FrameWork;
using FrameWork.Data;
using FrameWork.Levels;
using Game.Monster.AI;
using static Windage.Dev.Proving.Sketch;

namespace Windage.Dev.Proving;

/// <summary>The ways in which a level moves the player.</summary>
public static class PlayerSketches
{
    private const string Dummy = "man: { role: thug, at: stand3, tree: Model_Idle }";

    public static void Entries(Sketch s)
    {
        // Set by the first entry and then kept, so every later way of entering must end within
        // 0.05 of the same spot.
        Vector3? eye = null;
        foreach (var entry in Enum.GetValues<PlayerEnterAnim>())
        {
            // A battle is already running from the second entry on, and it must be left before the
            // next begins.
            if (eye is not null)
                s.Game.LeaveBattle();
            s.Begin(Dummy, player: $"enter: {entry}");
            eye ??= s.Marksman.Transform.Position;
            s.After(
                0,
                $"him on the perch after {entry}",
                () => Vector3.Distance(s.Marksman.Transform.Position, eye.Value) < 0.05f
            );
        }
    }

    public static void FireOnTheMove(Sketch s)
    {
        // Enter leaves the start to the sketch, which presses the button itself and waits for the
        // HUD before it fires.
        s.Enter(Dummy, player: "isMoveFire: true, path: [{ at: perch+0/8, speed: 1 }]");
        s.Game.Click("StartButton");
        s.Until("the HUD", () => s.Game.IsOpen(WinName.HudUI));
        s.Game.StepSeconds(1);
        s.Game.Shoot(s["man"], HitMaterial.Body);
        s.Until("the hit", () => s["man"].hp < 1, 2);
        // Measured after the hit, to show that shooting has not stopped him: he must cover more
        // than 0.5 in the next second.
        var here = s.Marksman.Transform.Position;
        s.After(1, "him still moving", () => Vector3.Distance(s.Marksman.Transform.Position, here) > 0.5f);
    }

    public static void FireFromABoat(Sketch s)
    {
        var boat = s.Begin(
            $"boat: {{ role: boat, stats: SlowVehicle, route: water2..5, riders: [pilot, {{ who: player, seat: 3 }}] }}\npilot: {{ role: ally }}\n{Dummy}"
        );
        s.Until(
            "him carried along",
            () => boat.IsAtPoint(1, within: 3) && Vector3.Distance(s.Marksman.Transform.Position, boat.Place) < 4,
            40
        );
        s.After(0, "his eye above the seats", () => s.Marksman.Transform.Position.Y > boat.Place.Y + 1.3f);
        s.Game.RestartBattle();
        s.Game.BeginFight();
        // The restart makes a new cast, so the boat is looked up again by name; the variable above
        // belongs to the attempt before.
        s.Subject = s["boat"];
        s.After(
            1,
            "him aboard the next attempt's",
            () => Vector3.Distance(s.Marksman.Transform.Position, s["boat"].Place) < 4
        );
    }

    public static void TramRide(Sketch s)
    {
        var tram = s.Begin("tram: { role: tram, route: road2..5 }");
        var ride = tram.aiView.Require<TramcarEvent>();
        // The ride's events are called directly, so the sketch need not wait for the tram to reach
        // a point on its route.
        ride.StartFight();
        s.After(
            3,
            "him on its roof",
            () => Vector3.Distance(s.Marksman.Transform.Position, ride.playerPoint.Position) < 0.1f
        );
        ride.JumpDown();
        // The roof point travels on with the tram, so a gap of more than 4 shows that he stayed
        // behind; the HUD must be closed too.
        s.After(
            2,
            "him left behind",
            () =>
                !s.Game.IsOpen(WinName.HudUI)
                && Vector3.Distance(s.Marksman.Transform.Position, ride.playerPoint.Position) > 4
        );
    }

    public static void LastWords(Sketch s)
    {
        var man = s.Begin(
            """
            man: { role: thug, at: stand3, tree: Model_Idle, onDeath: [DetonateBombs bomb, tree Model_Threatened clerk] }
            clerk: { role: civilian, at: stand6, tree: Model_Idle }
            """,
            "bomb: { kind: Bomb, at: prop3, blast: 1 }"
        );
        s.Game.Shoot(man);
        // The pattern holds both when no bomb is found and when the one found is inactive, so
        // either way of going off counts.
        s.Until(
            "what his death sets off",
            () => Any<BombObject>() is not { Owner.IsActive: true } && s["clerk"].Plays("HandsUp"),
            5
        );
    }
}
