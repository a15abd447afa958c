/*
 * Plays short battles around cars, bikes, a tank, aircraft and a shark, each written as a cast
 * followed by conditions to wait for. Sketch.All finds the public static methods here by
 * reflection and keys them by name, so each must fit Action<Sketch> and have a name no other
 * collection uses. Begin returns the character on the first cast line, so the order of those lines
 * matters; the rest are fetched by name. Until and After let the game run on, so each step starts
 * from the state the one before it left.
 */
using FrameWork;
using FrameWork.Art;
using Game.Monster.AI;
using Windage.Engine.Modelling;
using Windage.Engine.Physics;
using static Windage.Dev.Proving.Sketch;

namespace Windage.Dev.Proving;

/// <summary>Vehicles, and those who get on and off them.</summary>
public static class VehicleSketches
{
    public static void Getaway(Sketch s)
    {
        var boss = s.Begin(
            """
            boss:
              role: target
              look: Boss
              at: patrol3-2/0
              tree: Model_NPC_RouteMoveFlee
              gait: Run_Flee
              isDriver: true
              route: [road3+0/-1.6: [CompleteInteract car, LoadNPC car]]
            car: { role: car, look: RedSedan, route: [road3: WaitingInteract, road4, road5: vanish] }
            """
        );
        var car = (Car)s["car"];
        s.Alarm();
        s.Until("his run", () => boss.Plays("Run_Flee"));
        s.Until("him at the wheel", () => car.driver == boss);
        // Being more than 8 from its first route point shows that the car has pulled away, and the
        // boss within 2 of it shows that he rides along. Killing him before this would leave a
        // parked car and no crash to wait for.
        s.Until("the car under way", () => !car.IsAtPoint(0, within: 8) && boss.IsNear(car, 2));
        Kill(boss);
        s.Until("the crash", () => car.IsWrecked && Shows(EffectName.FanChe_Huo));
        // The height band catches a wreck that sinks through the ground or is flung up, which
        // nearness alone would miss, since the body would go with it.
        s.After(4, "his body in the wreck", () => boss.IsNear(car, 2) && car.Place.Y is > -1 and < 2);
    }

    public static void DeadRiders(Sketch s)
    {
        string[] looks = ["Sedan", "Hatchback", "Coupe", "Suv", "Van", "Pickup", "Truck"];
        // Parks the cars in pairs: i / 2 moves a pair 8 further along and i % 2 puts a car at 1 or
        // 5 across. The Pickup, i = 5, stands at patrol1+16/5 with driver5 and mate5.
        s.Begin(
            string.Join(
                '\n',
                looks.Select(
                    (look, i) =>
                        $"{look}: {{ role: car, look: {look}, at: patrol1+{8 * (i / 2)}/{1 + 4 * (i % 2)}, riders: [driver{i}, mate{i}] }}\ndriver{i}: {{ role: target }}\nmate{i}: {{ role: civilian }}"
                )
            )
        );
        foreach (var car in looks.Select(look => (Car)s[look]))
        {
            s.Subject = car;
            // Only the driver is shot. The check below wants every rider dead, so the mate has to
            // die of what follows.
            Kill(car.driver!);
            s.After(
                5,
                "the dead inside the wreck",
                () => car.beLoadedNpc.All(rider => rider.isDead && LowestBone(rider, car) > 0.15f)
            );
        }

        // Measures in the car's own space, so the result holds however the wreck is turned or
        // wherever it has slid. A bone that pokes through the floor brings the minimum down to
        // 0.15 or less.
        static float LowestBone(AIBase rider, AIBase car) =>
            rider
                .aiView.GetAllInChildren<HumanParticalBase>()
                .Min(bone => car.aiView.Transform.InverseTransformPoint(bone.Transform.Position).Y);
    }

    public static void Ambush(Sketch s)
    {
        var truck = s.Begin(
            """
            truck:
              role: car
              look: Pickup
              route: [road3-22/0: speed 10, road3-8/0: [CarDrifting 50 6, UnLoadNPC]]
              riders: [driver, { who: gunman, seat: 2, off: road3+0/-2.5, then: Model_Attacker_IdleAttack }]
            driver: { role: thug }
            gunman: { role: guard, killTime: -1 }
            """
        );
        var gunman = s["gunman"];
        // Indexes count from 0: the second route point, and its first event, which is CarDrifting.
        // UnLoadNPC comes after it in the same list.
        s.Until("the skid", () => truck.AiInfo.pointEvents![1]![0].IsComplete);
        // A rider's transform hangs below the vehicle's while he is aboard, so leaving it shows
        // that he is off. The height keeps a gunman still in the air from counting.
        s.Until(
            "the gunman on the ground",
            () => !gunman.aiView.Transform.IsWithin(truck.aiView.Transform) && gunman.Place.Y < 0.2f
        );
        s.Until("his fire", () => Shows(EffectName.Muzzle_NPC_AK));
    }

    public static void DriveBy(Sketch s)
    {
        var truck = s.Begin(
            """
            truck: { role: car, look: Pickup, stats: SlowVehicle, route: [road3-25/0: [wait 1, tree Model_Passenger_Attack gunman], road3+25/0], riders: [driver, { who: gunman, seat: 2 }] }
            driver: { role: thug }
            gunman: { role: guard, type: PassengerAttacker, killTime: -1 }
            """
        );
        var gunman = s["gunman"];

        // Shows matches effects by name and cannot tell who fired, so the gunman's nearness to the
        // truck is what places the shot on its back.
        s.Until("fire from the back", () => Shows(EffectName.Muzzle_NPC_AK) && gunman.IsNear(truck, 3));
        Kill(gunman);
        // He must have dropped off rather than ridden on dead: over 5 from the truck, with his
        // head neither sunk below the road nor at standing height.
        s.After(
            3,
            "him left in the road",
            () => !gunman.IsNear(truck, 5) && gunman.aiView.humanHead!.Transform.Position.Y is > -0.3f and < 1
        );
    }

    public static void Bikers(Sketch s)
    {
        // The pillion's CompleteInteract bike pairs with the bike's WaitingInteract, so the ride
        // depends on his walk as well as on the rider.
        var bike = (IndiaMoto)
            s.Begin(
                """
                bike: { role: motorbike, riders: [rider], route: [stand3+1/0: [WaitingInteract, wait 1.5], stand3+12/0: [UnLoadNPC, wait 2, UnloadDriver]] }
                rider: { role: biker, killTime: -1, at: stand3 }
                pillion: { role: biker, killTime: -1, route: [stand3+0/-1: [wait 3, CompleteInteract bike, LoadNPC bike]] }
                """
            );
        var (rider, pillion) = (s["rider"], s["pillion"]);
        s.Until("both aboard", () => bike.driver == rider && pillion.Plays("daiji_zuomotuo"));
        // ^1 counts from the end and means the last route point, here stand3+12/0, where both men
        // are let off.
        s.Until("the ride", () => bike.IsAtPoint(^1) && pillion.IsNear(bike, 2));
        // The pillion is awaited first because the route puts UnLoadNPC before the two-second wait
        // and UnloadDriver.
        s.Until("the pillion off", () => !pillion.aiView.Transform.IsWithin(bike.aiView.Transform));
        s.Until("the rider off", () => !rider.aiView.Transform.IsWithin(bike.aiView.Transform));
        // A head above 1.4 tells a man who stands from one who has fallen beside the bike.
        s.After(
            1,
            "both on their feet by it",
            () =>
                new[] { rider, pillion }.All(man =>
                    man.IsNear(bike, 2) && man.aiView.humanHead!.Transform.Position.Y > 1.4f
                )
        );
    }

    public static void StartledBikers(Sketch s)
    {
        var bike = s.Begin(
            """
            bike: { role: motorbike, at: stand3+1/0 }
            rider: { role: biker, killTime: -1, cover: [], defaultBTParams: Model_Attacker_Attack, route: [stand3: LoadNPC bike] }
            """
        );
        var rider = s["rider"];
        // His behaviour tree tells that he has mounted. The alarm has to wait for this, or he
        // could be startled before he ever sits on the bike.
        s.Until("him aboard", () => rider.Tree == BehaviorName.Model_Biker);
        s.Alarm();
        s.Until(
            "him off and firing",
            () => Shows(EffectName.Muzzle_NPC_Pistol) && !rider.aiView.Transform.IsWithin(bike.aiView.Transform)
        );
    }

    public static void TankHunt(Sketch s)
    {
        var tank = s.Begin(
            "tank: { role: tank, route: [stand3: [wait 2, PlayTankFireEffects 1], stand3+5/0: TankShowRedBox, stand3+30/0] }"
        );
        var view = (TankTransform)tank.aiView;
        s.Until("its shot", () => Shows(EffectName.Tank_KaiHuo));
        // The first event of the second point is TankShowRedBox, so its completion also shows that
        // the tank has driven the stretch to stand3+5/0.
        s.Until("its drive", () => tank.AiInfo.pointEvents![1]![0].IsComplete);
        // The tracks are struck by calling OnHit with a hit made up at each track's own position,
        // so this step needs no line of sight from the player.
        foreach (var track in view.Trackses)
            track.OnHit(null, new RayHit { Point = track.Transform.Position });
        // Compares where the barrel points with the line from its muzzle to the player. The turret
        // must also be active, as it is the next thing shot.
        s.Until(
            "the gun on the player",
            () =>
                view.TankTurret.Owner.IsActive
                && Vectors.Angle(view.bulletPos.Forward, s.Marksman.Transform.Position - view.bulletPos.Position) < 3,
            7
        );
        s.Game.Shoot(view.TankTurret.Require<Collider>());
        s.Until("its end", () => tank.isDead && view.debris!.IsActive);
        // The wait is long enough to notice a tank that still kills the player after its own end.
        s.After(11, "the player alive", () => !s.Marksman.isDead);
    }

    public static void TankShell(Sketch s)
    {
        var view = (TankTransform)s.Begin("tank: { role: tank, route: [stand3, stand3+8/0: TankAttack] }").aiView;
        s.Until("its shell", () => Shows(EffectName.Tank_KaiHuo), 25);
        // The search may assume a match because the step before has just seen this effect. Keeping
        // the instance lets its direction be compared with the barrel's.
        var flash = LevelWorld.Effects!.battleEffect.Find(effect =>
            effect.Owner.Name.StartsWith("Tank_KaiHuo", StringComparison.Ordinal)
        )!;
        s.After(
            0.05f,
            "the flash along the barrel",
            () => Vectors.Angle(flash.Transform.Forward, view.bulletPos.Forward) < 1
        );
        // Here nobody stops the tank, so the shell must kill, and within one second instead of the
        // usual twenty.
        s.Until("the player's death", () => s.Marksman.isDead, 1);
    }

    public static void Airlift(Sketch s)
    {
        var helicopter = s.Begin(
            """
            helicopter: { role: helicopter, tree: Model_Fly, route: [air2, stand8+0/0/6, stand8: [HelicoptersDown, UnLoadNPC, HelicoptersUp], stand8+0/0/9, air4, air5], riders: [pilot, { who: boss, seat: 2, off: stand8+0/-4 }] }
            pilot: { role: thug }
            boss: { role: target, look: Boss }
            """
        );
        var (boss, rotor) = (s["boss"], helicopter.aiView.GetInChildren<Spinner>()!);
        // Point 2 is the bare stand8, the third entry of the route, where the helicopter lands and
        // UnLoadNPC lets the boss off.
        s.Until("the rotors still", () => rotor.Throttle == 0 && helicopter.IsAtPoint(2));
        s.Until("it aloft without him", () => helicopter.Place.Y > 12 && boss.Place.Y < 0.3f && boss.Plays("Idle"));
        // The pilot dies only once the helicopter is above 12 and the boss is on the ground, so
        // that it has a height to fall from and the boss is not aboard.
        Kill(s["pilot"]);
        s.Until("its impact", () => Shows(EffectName.Exp_ZSJ_tian));
        s.Until("its wreck", () => helicopter.aiView.debris!.IsActive);
    }

    public static void Dogfight(Sketch s)
    {
        var jet = (VehicleBase)
            s.Begin(
                """
                jet: { role: fighter, at: air3, face: player, riders: [pilot] }
                pilot: { role: thug }
                """
            );
        var view = (FighterTransform)jet.aiView;
        s.Until("its missiles", () => view.FighterMissileItem1.isFire);
        // Both missiles are struck directly once the first has fired; the player's survival over
        // the next 10.5 seconds shows that neither got through.
        view.FighterMissileItem1.OnHit(null, default);
        view.FighterMissileItem2.OnHit(null, default);
        s.After(10.5f, "the player alive", () => !s.Marksman.isDead);
        s.Game.Shoot(view.Glass[0].Require<Collider>());
        s.Until("the canopy gone", () => !view.Glass[0].IsActive, 2);
        // The shot that broke the canopy may have killed the pilot too, so a second is fired only
        // if he lives.
        if (!s["pilot"].isDead)
            s.Game.Shoot(s["pilot"]);
        s.Until("its fall", () => jet.IsWrecked, 3);
        s.After(16, "the player alive at the run's end", () => !s.Marksman.isDead);
    }

    public static void Reinforcements(Sketch s)
    {
        // Begin looks up the first of the cast at once and throws if it is absent, so the lookout,
        // who has no delay, must stay ahead of the two late arrivals.
        s.Begin(
            """
            lookout: { role: civilian, at: stand3 }
            drone: { role: drone, delay: 3, patrol: air2..4, defaultBTParams: 4|0 }
            helicopter: { role: helicopter, delay: 3, route: air2..5 }
            """
        );
        // Find gives null for a character not yet in the battle, where the indexer would throw.
        // The pattern also waits for the view before the position is asked for.
        foreach (var name in new[] { "drone", "helicopter" })
            s.Until(
                $"the late {name} under way",
                () => s.Find(name) is { aiView: not null } late && !late.IsAtPoint(0, within: 5)
            );
    }

    public static void SharkBite(Sketch s)
    {
        s.Begin(
            """
            shark: { role: shark, tree: PickupRouteMove, gait: Shark_Idle, route: [water3-8/0, water3: SharkAttack swimmer, water3+8/0] }
            swimmer: { role: civilian, walks: false, at: water3+2/0/-1.2, tree: Model_Idle }
            """
        );
        s.Until("the bite", () => s["swimmer"].isDead);
        // The last point lies beyond the swimmer, so a shark that stays stuck in its attack does
        // not pass.
        s.Until("the shark swimming on", () => s["shark"].IsAtPoint(^1));
    }
}
