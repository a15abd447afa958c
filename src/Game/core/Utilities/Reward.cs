namespace FrameWork;

/// <summary>A bundle of amounts and weapons. Scaling changes the amounts only.</summary>
public readonly record struct Reward(int gold, int diamond, int[]? weapon, int power)
{
    public static Reward operator +(Reward a, Reward b) =>
        new(a.gold + b.gold, a.diamond + b.diamond, [.. (a.weapon ?? []).Union(b.weapon ?? [])], a.power + b.power);

    public static Reward operator -(Reward a, Reward b) =>
        new(a.gold - b.gold, a.diamond - b.diamond, [.. (a.weapon ?? []).Except(b.weapon ?? [])], a.power - b.power);

    public static Reward operator *(Reward a, float factor) =>
        new((int)(a.gold * factor), (int)(a.diamond * factor), a.weapon, (int)(a.power * factor));

    /// <summary>Grants nothing: rewards reach the player through <see cref="Util"/>'s GetReward.</summary>
    public void GetAwards() { }
}
