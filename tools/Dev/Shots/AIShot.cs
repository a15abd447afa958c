/*
 * Stages one look in a scene of its own and photographs it from a fixed perch with a narrow
 * camera. Stage silences the game's own cameras and canvases, then picks Ride for a look that the
 * level tables list as a vehicle and Parade for any other. Both spawn through the shared yard,
 * shoot until the victim is dead, and take a series of pictures through Follow and Capture. Frame
 * counts in those series are steps since the previous picture, not since the shot.
 */
using FrameWork;
using FrameWork.Data;
using FrameWork.Levels;
using Game.Monster.AI;
using Windage.Dev.Proving;
using Windage.Engine.Rendering;

namespace Windage.Dev.Shots;

/// <summary>Pictures the game's AIs as they spawn, walk, flinch and die.</summary>
public sealed class AIShot : IShotTarget
{
    private const string Prefix = "ai:";

    public string Usage =>
        "ai:LOOK: a row of them, then one walks, flinches and is shot [--stats BOTPROPERTY] [--idle CLIP] [--bone NAME]; "
        + "a vehicle's driver is shot";

    public int Order => 0;

    public bool Stage(ShotContext shot, string target)
    {
        if (!target.StartsWith(Prefix, StringComparison.Ordinal))
            return false;
        shot.Game.Boot();
        // This comes before Set is built, since Set adds a camera of its own that must stay
        // enabled.
        foreach (var other in Scenes.FindComponents<Camera>())
            other.IsEnabled = false;
        foreach (var canvas in Scenes.FindComponents<Engine.UI.Canvas>())
            canvas.Owner.SetActive(false);

        var scene = Scenes.Active = Scenes.Create(target);
        var look = target[Prefix.Length..];
        var stage = new Set(shot, new AIYard());
        // Null when no row has this model name, which leads to Parade just as a row with another
        // route does.
        var row = DataMgr.Instance.LevelTables.TbCarAndSpecialData.DataList.Find(row =>
            row.CarAndSpecialModelName == look
        );
        if (row?.CarAndSpecialModelRoute == "AI/Vehicles")
            stage.Ride(look);
        else
            stage.Parade(look);
        Scenes.Unload(scene);
        return true;
    }

    private sealed class Set(ShotContext shot, AIYard yard)
    {
        private readonly Camera _scope = new SceneObject("Scope").Add<Camera>();

        public void Parade(string look)
        {
            // Eight figures stand 1.1 apart, from 0 to 7.7, so the camera aims at the middle,
            // 3.85.
            var row = Enumerable
                .Range(0, 8)
                .Select(i => yard.Spawn(look, AIYard.Street + Vector3.Right * (i * 1.1f), item => Equip(item, i)))
                .ToList();
            Capture("row", 20, AIYard.Street + Vector3.Right * 3.85f, 6);

            var walker = row[0];
            // The row extends to the right, so walking left takes the first figure clear of the
            // others.
            AIYard.Walk(walker, AIYard.Street + Vector3.Left * 20);
            Follow("walk", 150, walker);
            walker.Hurt(0.1f, walker.aiView.humanBody, null, Vector3.Zero);
            Follow("flinch", 14, walker);
            Follow("on", 100, walker);
            // One shot may not kill, so it is repeated. The walker must be dead before the fall is
            // pictured.
            while (!walker.isDead)
                yard.Shoot(walker, shot.Option("bone") ?? Yard.Head);
            // The counts add up: the pictures come 8, 22, 40, 65 and 465 frames after the last
            // shot.
            foreach (
                var (label, frames) in new[] { ("hit", 8), ("fall1", 14), ("fall2", 18), ("fall3", 25), ("rest", 400) }
            )
                Follow(label, frames, walker);
        }

        public void Ride(string look)
        {
            // These two looks start 12 up, are built as Helicopter and get a wider final view.
            // Others start at street height with the default construction.
            var flies = look is "Helicopter" or "Gunship";
            var vehicle = (VehicleBase)
                yard.Spawn(
                    look,
                    AIYard.Street + Vector3.Up * (flies ? 12 : 0),
                    item => (item.type, item.createDir) = (AISubType.Car, "0_110_0"),
                    flies ? record => new Helicopter(record, null) : null
                );
            var seats = ((VehicleTransform)vehicle.aiView).LoadNpcPoints.Length;
            // Fills each load point, with seat 0 as the driver. An --idle clip replaces the
            // default pose in all seats.
            for (var seat = 0; seat < seats; seat++)
                vehicle.LoadNPC(
                    yard.Spawn(
                        "AnyGuard",
                        AIYard.Street,
                        item =>
                            (item.isDriver, item.idleAnim.animName) = (
                                seat == 0,
                                shot.Option("idle") ?? (seat == 0 ? "Drive_Car" : "Ride_Passenger")
                            )
                    ),
                    seat
                );
            Follow("seated", 20, vehicle, 6);
            // Only the driver is shot; the pictures that follow show what the vehicle then does.
            while (!vehicle.driver!.isDead)
                yard.Shoot(vehicle.driver, Yard.Head);
            foreach (
                var (label, frames) in new[]
                {
                    ("hit", 30),
                    ("after1", 50),
                    ("after2", 60),
                    ("after3", 90),
                    ("rest", 300),
                }
            )
                Follow(label, frames, vehicle, flies ? 12 : 6);
        }

        private void Equip(AIItem item, int place)
        {
            // Without --stats the ID is 1 and the type NoneAI; any other ID makes a
            // NormalAttacker.
            item.ID = shot.Option("stats", 1);
            item.type = item.ID == 1 ? AISubType.NoneAI : AISubType.NormalAttacker;
            // Places 0, 2, 4 and 6 have the weapon out, and only they take the --idle clip. The
            // walker is place 0, so it is armed.
            item.isTakeOutWeapon = place % 2 == 0;
            item.idleAnim.animName = item.isTakeOutWeapon ? shot.Option("idle") : null;
        }

        private void Follow(string label, int frames, AIBase ai, float fieldOfView = 3.5f)
        {
            // Steps before reading the position, so the camera aims at where the figure is now.
            // Capture therefore gets 0 frames.
            shot.Step(frames);
            Capture(label, 0, ai.aiView.Transform.Position, fieldOfView);
        }

        private void Capture(string label, int frames, Vector3 feet, float fieldOfView)
        {
            shot.Step(frames);
            _scope.FieldOfView = fieldOfView;
            _scope.Transform.Position = yard.Perch;
            _scope.Transform.LookAt(feet + Vector3.Up);
            shot.Capture(label);
        }
    }
}
