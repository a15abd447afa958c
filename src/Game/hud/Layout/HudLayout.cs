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

    public static void SetCustom(UIRect control, CustomInfo entry)
    {
        control.AnchoredPosition = new(Util.ToFloat(entry.posX), Util.ToFloat(entry.posY));
        control.Transform.LocalScale = new(entry.size / 100f);
        control.Owner.GetOrAdd<AlphaGroup>().Alpha = entry.pellucidity / 100f;
    }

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
