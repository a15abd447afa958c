/*
 * Fills the particle list that the rest of the class ages, moves and draws. Bursts and the steady
 * flow both end in EmitAlong, which caps the count and has PickStart choose each start and
 * direction in the emitter's space. World-space particles take on the emitter's placement and
 * scale at birth; local ones get them when drawn.
 */
namespace Windage.Engine.Rendering;

public sealed partial class ParticleSystem
{
    public EmitterShape Shape { get; set; }

    /// <summary>A cone's half angle, in degrees.</summary>
    public float Angle { get; set; } = 25;

    public float Radius { get; set; }

    /// <summary>A box's size.</summary>
    public Vector3 Box { get; set; } = Vector3.One;

    /// <summary>Adds particles now, whether or not the system is playing.</summary>
    public void Emit(int count) => EmitAlong(Vector3.Zero, count);

    // Spread back along the way that the emitter came, so that a fast one leaves no gaps.
    private void EmitAlong(Vector3 back, int count)
    {
        // Particles over the cap are dropped, not owed: with 498 of 500 live, a call for 10 adds
        // 2.
        count = Math.Min(count, MaxParticles - _particles.Count);
        if (count <= 0)
            return;
        var random = Runtime.Get<Dice>();
        var world = Local ? Matrix4x4.Identity : Transform.WorldMatrix;
        var scale = Boxes.LargestScale(world);
        for (var i = 0; i < count; i++)
        {
            var (start, direction) = PickStart(random);
            // Not normalised again, so an object scaled by 2 also throws its particles twice as
            // fast.
            var heading = Vector3.TransformNormal(direction, world);
            _particles.Add(
                new Particle
                {
                    Position = Vector3.Transform(start, world) + (Local ? Vector3.Zero : back * i / count),
                    Velocity = heading * Speed.At(random.Next()),
                    Heading = heading,
                    Life = Life.At(random.Next()),
                    Size = Size.At(random.Next()) * scale,
                    Angle = Roll.At(random.Next()) * Maths.DegToRad,
                    Spin = Spin.At(random.Next()) * Maths.DegToRad,
                    Shade = Shade.At(random.Next()),
                }
            );
        }
    }

    private (Vector3 Start, Vector3 Direction) PickStart(Dice random)
    {
        var (sin, cos) = MathF.SinCos(random.Next() * MathF.Tau);
        var outwards = new Vector3(cos, sin, 0);
        if (Shape == EmitterShape.Ring)
            return (outwards * Radius, outwards);
        if (Shape == EmitterShape.Box)
            return (
                (new Vector3(random.Next(), random.Next(), random.Next()) - new Vector3(0.5f)) * Box,
                Vector3.UnitZ
            );

        var isSphere = Shape == EmitterShape.Sphere;
        // Drawing the cosine evenly, not the angle, spreads directions evenly over the cap or
        // ball; 25 degrees draws from about 0.91 to 1.
        var ahead = float.Lerp(isSphere ? -1 : MathF.Cos(Angle * Maths.DegToRad), 1, random.Next());
        var direction = outwards * MathF.Sqrt(Math.Max(0, 1 - ahead * ahead)) + Vector3.UnitZ * ahead;
        // The square root spreads a cone's starts evenly over its disc instead of crowding the
        // centre.
        return ((isSphere ? direction : outwards) * Radius * MathF.Sqrt(random.Next()), direction);
    }

    /// <summary>Apart from <see cref="Rng"/>, so that retouching an effect cannot change how a seeded battle goes.</summary>
    private sealed class Dice
    {
        /// <summary>
        /// With no seed set it is 0, so the sequence still repeats from run to run.
        /// </summary>
        private readonly Random _source = new(Runtime.Current.Options.Seed ?? 0);

        public float Next() => _source.NextSingle();
    }
}
