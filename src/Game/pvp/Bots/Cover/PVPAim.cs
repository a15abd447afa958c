namespace Game.Monster.AI;

/// <summary>
/// How likely an arena bot's shot is to land, as a person's would be: its difficulty's chance, less at long range,
/// on the first shot at a new target, just after being hit, and at a target that is running; better as its aim
/// settles on the same target.
/// </summary>
public static class PVPAim
{
    /// <summary>Within this range the distance costs nothing; at <see cref="FarRange"/> it costs the most.</summary>
    public const float NearRange = 25;
    public const float FarRange = 150;
    private const float FarFactor = 0.65f;
    private const float FirstShotFactor = 0.7f;
    private const float SettleStep = 0.15f;
    private const float SettledFactor = 1.3f;
    private const float FlinchSeconds = 1.2f;
    private const float FlinchFactor = 0.5f;
    private const float MovingFactor = 0.45f;

    /// <param name="chance">The difficulty's chance of a hit.</param>
    /// <param name="distance">Metres to the target.</param>
    /// <param name="shotsAtTarget">Shots in a row at this target, this one included.</param>
    /// <param name="sinceHurt">Seconds since the shooter was last hit.</param>
    /// <param name="targetMoving">The target is running between covers.</param>
    public static float HitChance(float chance, float distance, int shotsAtTarget, float sinceHurt, bool targetMoving)
    {
        var reach = Math.Clamp((distance - NearRange) / (FarRange - NearRange), 0, 1);
        var range = 1 - (1 - FarFactor) * reach;
        var settle =
            shotsAtTarget <= 1 ? FirstShotFactor : MathF.Min(SettledFactor, 1 + SettleStep * (shotsAtTarget - 2));
        var flinch = sinceHurt < FlinchSeconds ? FlinchFactor : 1;
        var moving = targetMoving ? MovingFactor : 1;
        return Math.Clamp(chance * range * settle * flinch * moving, 0, 0.95f);
    }
}
