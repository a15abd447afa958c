namespace FrameWork;

/// <summary>What the battles' ranking rows share.</summary>
public static class RankRows
{
    /// <summary>
    /// Slides a ranking row to its new place on the HUD's own clock: a kill's slow motion would hold the rows out of
    /// order for seconds.
    /// </summary>
    public static void SlideTo(UIRect row, Vector2 place, float seconds)
    {
        row.Transform.KillTweens();
        row.TweenAnchoredPosition(place, seconds).Unscaled().For(row.Transform);
    }
}
