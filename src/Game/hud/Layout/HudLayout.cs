namespace FrameWork;

/// <summary>Places HUD controls, in battle and in the editor alike. A control's node is named by its key.</summary>
public static class HudLayout
{
    public const string FireKey = "Shot_Cus",
        ZoomKey = "Magnification_Cus";

    public static void Apply(UIRect? control, bool isPvp)
    {
        if (control != null && PlayerSetting.playerSetting.GetCustom(control.Owner.Name, isPvp) is { } entry)
            SetCustom(control, entry);
    }

    /// <summary>
    /// Puts a control where its entry says, but wholly on screen: a layout made on a wider or taller window would
    /// otherwise leave it out of reach on this one.
    /// </summary>
    public static void SetCustom(UIRect control, CustomInfo entry)
    {
        control.Transform.LocalScale = new(entry.size / 100f);
        var wanted = new Vector2(Util.ToFloat(entry.posX), Util.ToFloat(entry.posY));
        var (min, max) = OnScreen(control, SizeOf(control) / 2, (wanted, wanted));
        control.AnchoredPosition = Vector2.Clamp(wanted, min, max);
        control.Owner.GetOrAdd<AlphaGroup>().Alpha = entry.pellucidity / 100f;
    }

    /// <summary>
    /// The anchored positions at which a control, reaching so far from its pivot at its present scale, is wholly on
    /// screen, along each axis on which it hangs from an edge or the middle; along any other, those given.
    /// </summary>
    public static (Vector2 Min, Vector2 Max) OnScreen(
        UIRect control,
        Vector2 half,
        (Vector2 Min, Vector2 Max) otherwise
    )
    {
        var canvas = RootCanvas.Instance.CurrentCanvas.Size;
        var reach = half * Math.Abs(control.Transform.LocalScale.X);
        var (min, max) = otherwise;
        for (var axis = 0; axis < 2; axis++)
        {
            if (control.AnchorMin[axis] is not ((0 or 0.5f or 1) and var anchor))
                continue;
            min[axis] = reach[axis] - anchor * canvas[axis];
            max[axis] = (1 - anchor) * canvas[axis] - reach[axis];
        }
        return (min, max);
    }

    public static Vector2 SizeOf(UIRect control) => control.Size == default ? control.SizeDelta : control.Size;

    /// <summary>Only for controls that hang from the left edge.</summary>
    public static bool IsInRightHalf(UIRect control) =>
        control.AnchoredPosition.X > RootCanvas.Instance.CurrentCanvas.Size.X / 2;

    /// <summary>Turns a control to face the middle of the screen, and its texts back so that they can be read.</summary>
    public static void MirrorInRightHalf(UIRect control, ReadOnlySpan<Transform> texts)
    {
        var side = new Vector3(IsInRightHalf(control) ? -1 : 1, 1, 1);
        control.Transform.LocalScale = Vector3.Abs(control.Transform.LocalScale) * side;
        foreach (var text in texts)
            text.LocalScale = side;
    }
}
