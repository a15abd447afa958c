namespace FrameWork;

/// <summary>Hears of each first win, and leaves asking for a rating to the lobby's pop-up.</summary>
public sealed class RateSystem : Singleton<RateSystem>
{
    public void TryRate(Mission mission) { }
}
