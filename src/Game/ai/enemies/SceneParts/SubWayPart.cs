/*
 * Chains the children in order, each following the one before it and the first following this
 * transform. Started builds the list and Update runs through it from the front, so every car reads
 * a leader already moved in this frame.
 */
namespace FrameWork;

/// <summary>Makes its children trail it round bends, as the cars of a train.</summary>
public sealed class SubWayPart : Component
{
    private const float CarLength = 20;

    private readonly List<SubWayPartInfo> subWayPartInfos = [];

    protected override void Started()
    {
        var leader = Transform;
        foreach (var car in Transform.Children)
        {
            // Starting points lie 20, 40, 60 and so on behind, whatever the children's own
            // positions.
            var behind = Transform.Forward * CarLength * (subWayPartInfos.Count + 1);
            subWayPartInfos.Add(new SubWayPartInfo(leader, car, CarLength) { lastPos = Transform.Position - behind });
            leader = car;
        }
    }

    protected override void Update()
    {
        for (var i = 0; i < subWayPartInfos.Count; i++)
        {
            var car = subWayPartInfos[i];
            // Mostly the line from the car's last place to its leader, with a little of the
            // leader's heading. Cars 4 and 5 take 0.1 of it, 6 to 8 take 0.2.
            car.current.Forward = Vector3.Lerp(
                (car.root.Position - car.lastPos).Normalized(),
                car.root.Forward,
                Stiffness(i)
            );
            car.lastPos = car.current.Position = car.root.Position - car.current.Forward * car.offsetDis;
        }
    }

    // How much of its leader's heading a car takes on in a frame.
    private static float Stiffness(int index) =>
        index switch
        {
            0 => 0.04f,
            < 4 => 0.02f,
            _ => Maths.Clamp01(index / 3 * 0.1f),
        };

    private sealed record SubWayPartInfo(Transform root, Transform current, float offsetDis)
    {
        public Vector3 lastPos;
    }
}
