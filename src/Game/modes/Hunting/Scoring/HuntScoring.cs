namespace FrameWork.Battle.Hunt;

/// <summary>The rules that score a hunting shot and grade a turn, apart from any scene.</summary>
public static class HuntScoring
{
    /// <summary>How far a zone's centre lies from the line that the bullet flew along.</summary>
    public static float DistanceToLine(Vector3 point, Vector3 dir, Vector3 centre)
    {
        var length = dir.Length();
        return length <= 1e-5f ? Vector3.Distance(point, centre) : Vector3.Cross(dir, centre - point).Length() / length;
    }

    /// <summary>A full ten up to <paramref name="floor"/>, one ring less for each further <paramref name="unit"/>.</summary>
    public static float Ring(float distance, float floor, float unit)
    {
        if (unit <= 0)
            return distance <= floor ? 10 : 0;
        return Math.Clamp(10 - (distance - floor) / unit, 0, 10);
    }

    /// <summary>The ring of a shot: measured from the nearest red zone, with that zone's constants.</summary>
    public static float Ring(
        HuntingPrey prey,
        Vector3 point,
        Vector3 dir,
        IEnumerable<(E_BodyPort kind, Vector3 at)> redZones
    )
    {
        var best = float.MaxValue;
        var centre = E_BodyPort.None;
        foreach (var (kind, at) in redZones)
        {
            var distance = DistanceToLine(point, dir, at);
            if (distance < best)
                (best, centre) = (distance, kind);
        }
        if (centre == E_BodyPort.None)
            return 0;
        return centre == E_BodyPort.Brain
            ? Ring(best, prey.BrainFloor, prey.BrainScore)
            : Ring(best, prey.HeartFloor, prey.HeartScore);
    }

    public static E_PartLevel LevelOf(E_BodyPort kind) =>
        kind switch
        {
            E_BodyPort.Brain or E_BodyPort.Heart => E_PartLevel.Red,
            E_BodyPort.Lung => E_PartLevel.Yellow,
            _ => E_PartLevel.Normal,
        };

    /// <summary>The prey's score factor for a zone of this level.</summary>
    public static float DamageShare(HuntingPrey? prey, E_PartLevel level) =>
        prey is null
            ? 0
            : level switch
            {
                E_PartLevel.Red => prey.k3,
                E_PartLevel.Yellow => prey.k2,
                _ => prey.k1,
            };

    /// <summary>Never less than the prey's least damage, a share of its health.</summary>
    public static float Damage(float weaponDamage, float ring, HuntingPrey prey) =>
        Math.Max(prey.KillProp * prey.HP, weaponDamage * ring / 10);

    /// <summary>The kill score and the precision score of a hit, before rounding up.</summary>
    public static (float kill, float precision) Scores(
        HunterWeaponData weapon,
        float weaponDamage,
        HuntingPrey? prey,
        float ring,
        float share
    ) => ((weapon.scoreAdd + 1) * weaponDamage * share, (prey?.UnitScore ?? 0) * ring);

    /// <summary>The grade of a turn from its shots, the last of which killed or not.</summary>
    public static E_ShootEvaluate GetShootEvaluate(IReadOnlyList<HuntShootScore> shots, bool isKill)
    {
        if (shots.Count == 0)
            return E_ShootEvaluate.Miss;
        if (!isKill)
            return shots[^1].BodyPart == E_BodyPort.None ? E_ShootEvaluate.Miss : E_ShootEvaluate.Hurt;
        if (shots.Count > 1)
            return E_ShootEvaluate.Kill;
        return shots[0].BodyPart switch
        {
            E_BodyPort.Head or E_BodyPort.Brain or E_BodyPort.Heart => E_ShootEvaluate.OnRedKill,
            E_BodyPort.Lung => E_ShootEvaluate.OnYellowKill,
            _ => E_ShootEvaluate.Kill,
        };
    }

    /// <summary>Both sides' totals over the rounds, and 1 when the player won, -1 when the rival did, 0 for a draw.</summary>
    public static (int player, int rival, int result) Result(IEnumerable<HuntRoundInfo> rounds)
    {
        var (player, rival) = (0, 0);
        foreach (var round in rounds)
        {
            player += round.ScoreOf(E_Role.Player);
            rival += round.ScoreOf(E_Role.AI);
        }
        return (player, rival, Math.Sign(player - rival));
    }

    /// <summary>The ring that a rival aims for, drawn by the weights of rings 1 to 10 (the total itself is never drawn).</summary>
    public static int DrawRing(IReadOnlyList<int> weights, Func<int, int, int> uniform)
    {
        var total = weights.Sum();
        var draw = total <= 1 ? 1 : uniform(1, total - 1);
        for (var ring = 1; ring <= weights.Count; ring++)
        {
            draw -= weights[ring - 1];
            if (draw < 1)
                return ring;
        }
        return 1;
    }

    /// <summary>Both dice, never equal. <paramref name="uniform"/> gives a whole number from its first to its second.</summary>
    public static (int player, int rival) ThrowDice(Func<int, int, int> uniform)
    {
        var player = uniform(1, 6);
        var rival = uniform(1, 5);
        return (player, rival >= player ? rival + 1 : rival);
    }
}
