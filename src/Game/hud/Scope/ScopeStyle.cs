namespace FrameWork;

/// <summary>The two weapons whose scopes look unlike the rest.</summary>
internal static class ScopeStyle
{
    public const int Futuristic = 160103;
    public const int Demon = 160106;

    public static string ReticleOf(int weaponId) =>
        "UI/HudUI/"
        + weaponId switch
        {
            Futuristic => "AimItem2",
            Demon => "AimItem1",
            _ => "AimItem",
        };
}
