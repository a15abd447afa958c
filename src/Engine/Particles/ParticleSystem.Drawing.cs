namespace Windage.Engine.Rendering;

public sealed partial class ParticleSystem
{
    /// <summary>The colour at the end of a life; none keeps the first.</summary>
    public Color? EndColor { get; set; }

    /// <summary>Multiplies the size over a life, from time 0 to 1.</summary>
    public Curve? Grow { get; set; }

    /// <summary>Multiplies the opacity over a life. None fades out over the second half.</summary>
    public Curve? Fade { get; set; }

    public ParticleFacing Facing { get; set; }

    /// <summary>Draws a particle as a streak as long as its way in this many seconds.</summary>
    public float Stretch { get; set; }

    /// <summary>Above 1, a particle is this many times as long as wide, along its way.</summary>
    public float Length { get; set; } = 1;

    /// <summary>A small convex mesh of unit size, for <see cref="ParticleFacing.Solid"/>.</summary>
    [RuntimeOnly]
    public Mesh? Mesh { get; set; }

    public override Bounds Bounds
    {
        get
        {
            var bounds = Bounds.Empty;
            foreach (ref readonly var particle in Particles)
            {
                var reach = SizeOf(particle) * Math.Max(1, Length) + particle.Velocity.Length() * Stretch;
                bounds = bounds.Including(Bounds.Around(particle.Position, new Vector3(2 * reach)));
            }
            return bounds.IsEmpty ? Bounds.Around(Transform.Position, Vector3.Zero)
                : Local ? bounds.Transformed(Transform.WorldMatrix)
                : bounds;
        }
    }

    protected internal override bool HasContent => _particles.Count > 0;

    protected override void Build(EffectBatch batch)
    {
        var world = Local ? Transform.WorldMatrix : Matrix4x4.Identity;
        var scale = Boxes.LargestScale(world);
        var (right, up) = Facing switch
        {
            ParticleFacing.Up => (Vector3.UnitX, Vector3.UnitZ),
            ParticleFacing.Emitter => (Transform.Right, Transform.Up),
            _ => (batch.View.Right, batch.View.Up),
        };
        foreach (ref readonly var particle in Particles)
        {
            var position = Vector3.Transform(particle.Position, world);
            var half = batch.HalfWidthAt(position, SizeOf(particle) * scale);
            var color = ColorOf(particle);
            if (Facing == ParticleFacing.Solid)
            {
                var tumble = Matrix4x4.CreateFromYawPitchRoll(
                    particle.Angle,
                    particle.Angle * 1.7f,
                    particle.Life * 40
                );
                batch.Solid(
                    Mesh ?? Rubble.Chunk,
                    Matrix4x4.CreateScale(half * 2) * tumble * Matrix4x4.CreateTranslation(position),
                    color
                );
            }
            else if (Stretch > 0 || Length > 1)
            {
                var velocity = Vector3.TransformNormal(particle.Velocity, world);
                var way = (
                    velocity.LengthSquared() > 1e-6f ? velocity : Vector3.TransformNormal(particle.Heading, world)
                ).Normalized();
                batch.Quad(
                    position,
                    batch.Across(position, way) * half,
                    way * (half * Length + velocity.Length() * Stretch / 2),
                    color
                );
            }
            else
            {
                if (Facing == ParticleFacing.Camera)
                    BringForward(batch.View, ref position, ref half);
                var (sin, cos) = MathF.SinCos(particle.Angle);
                batch.Quad(position, (right * cos + up * sin) * half, (up * cos - right * sin) * half, color);
            }
        }
    }

    // A puff stands for a ball. Drawn at the ball's near side, the ground does not slice it in two.
    private static void BringForward(in CameraView view, ref Vector3 position, ref float half)
    {
        const float NearestShare = 0.7f;
        var share = Math.Max(NearestShare, 1 - half / Math.Max(Vector3.Distance(position, view.Position), view.Near));
        position = Vector3.Lerp(view.Position, position, share);
        half *= share;
    }

    private float SizeOf(in Particle particle) => particle.Size * (Grow?.Evaluate(ShareOf(particle)) ?? 1);

    private Color ColorOf(in Particle particle)
    {
        var share = ShareOf(particle);
        var color = Color.Lerp(Color, EndColor ?? Color, share).Shaded(particle.Shade);
        return color.WithAlpha(color.A * Maths.Clamp01(Fade?.Evaluate(share) ?? 2 * (1 - share)));
    }

    private static float ShareOf(in Particle particle) => particle.Life > 0 ? particle.Age / particle.Life : 1;
}
