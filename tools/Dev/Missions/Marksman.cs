namespace Windage.Dev.Missions;

/// <summary>
/// How a person plays, for the bot to play like one: slow to see a new target, an aim that settles rather than
/// snaps and stops a few pixels off, and now and then a shot pulled wide. Seeded, so that a run can be repeated.
/// </summary>
/// <param name="Reaction">Seconds, on average, before a new target is noticed and the mouse moves.</param>
/// <param name="Settle">Seconds in which the sight comes to rest on the point that he means.</param>
/// <param name="Spread">Screen pixels by which that point lies off the one he wants, on each axis (one deviation).</param>
/// <param name="PullChance">The share of shots that the trigger finger pulls wide.</param>
/// <param name="Pull">Screen pixels by which such a shot goes wide.</param>
public sealed record Marksman(float Reaction, float Settle, float Spread, float PullChance, float Pull, int Seed)
{
    /// <summary>The pixels of a screen 720 high, which is what the bot plays on.</summary>
    public const float ScreenHeight = 720;

    // How much of the target's own movement the eye follows without thinking.
    public const float Pursuit = 0.9f;

    private readonly Random _dice = new(Seed);

    /// <summary>A newcomer of average skill, who has played other shooting games.</summary>
    public static Marksman Person(int seed) => new(0.6f, 0.5f, 2.5f, 0.15f, 18, seed);

    /// <summary>A hunter who takes his time over each shot: his aim rests closer, and he seldom snatches.</summary>
    public static Marksman Hunter(int seed) => new(0.6f, 0.8f, 1.2f, 0.05f, 12, seed);

    /// <summary>
    /// Frames before a new target is noticed: about the reaction, seldom under half of it or over double. One outside
    /// the view has to be looked for first, which takes as long again: he has never played this mission.
    /// </summary>
    public int ReactionFrames(bool isInView) =>
        (int)MathF.Round(Reaction * (isInView ? 1 : 2) * MathF.Exp(0.25f * Normal()) * GameDriver.FramesPerSecond);

    public int SettleFrames => (int)MathF.Round(Settle * GameDriver.FramesPerSecond);

    /// <summary>The share of the remaining error that one frame of settling takes away: most of it by the end.</summary>
    public float Approach => 1 - MathF.Exp(-4.6f / Math.Max(SettleFrames, 1));

    /// <summary>Where this aim will come to rest, in screen pixels from the point meant.</summary>
    public Vector2 Slip() => new Vector2(Normal(), Normal()) * Spread;

    /// <summary>What the finger adds to the sight as it fires, in screen pixels: mostly nothing.</summary>
    public Vector2 Flinch()
    {
        if (_dice.NextSingle() >= PullChance)
            return Vector2.Zero;
        var angle = _dice.NextSingle() * MathF.Tau;
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * Pull;
    }

    /// <summary>Frames that a click or a tap holds the button down: a tenth of a second, give or take.</summary>
    public int ClickFrames() => 4 + _dice.Next(4);

    private float Normal() =>
        MathF.Sqrt(-2 * MathF.Log(1 - _dice.NextSingle())) * MathF.Cos(MathF.Tau * _dice.NextSingle());
}
