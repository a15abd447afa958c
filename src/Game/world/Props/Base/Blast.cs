namespace FrameWork;

/// <summary>A burst of damage round a point. Cover is no protection from it.</summary>
public readonly record struct Blast(Vector3 Centre, float Radius, IAttackObject? Attacker)
{
    public const int FullDamage = 200;
    public const float Nudge = 10;
    private const float Hurl = 400;
    private const float PlayerDamage = 100;

    public float Damage { get; init; } = FullDamage;
    public float Push { get; init; } = Nudge;
    public bool SkipsDead { get; init; }

    /// <summary>Hurts only enemies and bystanders.</summary>
    public bool SparesFriends { get; init; }

    /// <summary>Pushes along the ground, never up.</summary>
    public bool IsLevel { get; init; }

    /// <summary>Where the push comes from, if not from the centre.</summary>
    public Vector3? PushOrigin { get; init; }

    /// <summary>The blast of a barrel or a shell: it throws the living and leaves the dead.</summary>
    public static Blast Violent(Vector3 centre, float radius, IAttackObject attacker) =>
        new(centre, radius, attacker) { Push = Hurl, SkipsDead = true };

    public static void HurtPlayer() => LevelWorld.PlayerRole?.ChangeHp(PlayerDamage);

    /// <summary>Kills outright whoever owns one of the colliders, and says whether anyone died.</summary>
    public static bool Crush(List<Collider> colliders)
    {
        var killed = false;
        foreach (var collider in colliders)
        {
            if (collider.GetInParent<AITransform>()?.parent is not { isDead: false } victim)
                continue;
            victim.BeDead();
            killed = true;
        }
        return killed;
    }

    /// <summary>Acts on the current node's AIs that pass the test, and gives their number.</summary>
    public static int ForEachAI(Predicate<AIBase> test, Action<AIBase> act)
    {
        if (LevelWorld.Registry?.GetAiList(test, act) is not { } taken)
            return 0;
        var count = taken.Count;
        ListPool<AIBase>.Release(taken);
        return count;
    }

    public bool Reaches(AIBase ai) =>
        ai.aiView.Exists()
        && !(SkipsDead && ai.isDead)
        && (!SparesFriends || ai.AiInfo.aiType is AIType.Enemy or AIType.Neutral)
        && Vector3.Distance(ai.aiView.Transform.Position, Centre) <= Radius;

    /// <param name="atRim">Whether standing exactly at the radius counts.</param>
    public bool ReachesPlayer(bool atRim)
    {
        if (LevelWorld.PlayerRole is not { } role || !role.Exists())
            return false;
        var distance = Vector3.Distance(role.Transform.Position, Centre);
        return atRim ? distance <= Radius : distance < Radius;
    }

    /// <summary>Hurts the AIs in reach, and gives their number.</summary>
    public int Sweep() => ForEachAI(Reaches, Hurt);

    /// <summary>Hurts one AI, however far away.</summary>
    public void Hurt(AIBase ai)
    {
        var away = ai.aiView.Transform.Position - (PushOrigin ?? Centre);
        ai.Hurt(Damage, null, Attacker, (IsLevel ? away.Flat() : away).Normalized() * Push);
    }
}
