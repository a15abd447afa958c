namespace FrameWork;

/// <summary>What the battles' ranking rows share.</summary>
public static class RankRows
{
    // How long a row that stepped down takes to show again at its new place, once the climber has gone by.
    private const float ReturnTime = 0.2f;

    /// <summary>
    /// Slides a ranking row to its new place on the HUD's own clock: a kill's slow motion would hold the rows out of
    /// order for seconds.
    /// </summary>
    public static void SlideTo(UIRect row, Vector2 place, float seconds)
    {
        row.Transform.KillTweens();
        row.TweenAnchoredPosition(place, seconds).Unscaled().For(row.Transform);
    }

    /// <summary>
    /// Moves a row of a list to its new place. A row that climbs glides over the rows it passes, and they step down
    /// out of sight beneath it, showing again at their new places once it has gone by: no name is ever drawn across
    /// another.
    /// </summary>
    public static void Pass(UIRect row, Vector2 place, bool climbs, float seconds)
    {
        SlideTo(row, place, seconds);
        var shade = Shade(row);
        if (climbs)
        {
            row.Transform.SetAsLastSibling();
            shade.Alpha = 1;
        }
        else
        {
            shade.Alpha = 0;
            shade.TweenFade(1, ReturnTime).WithDelay(seconds).Unscaled().For(row.Transform);
        }
    }

    /// <summary>Stands a row at its place at once, whole, whatever move it was in.</summary>
    public static void Place(UIRect row, Vector2 place)
    {
        row.Transform.KillTweens();
        row.AnchoredPosition = place;
        Shade(row).Alpha = 1;
    }

    private static AlphaGroup Shade(UIRect row) => row.Owner.GetOrAdd<AlphaGroup>();
}
