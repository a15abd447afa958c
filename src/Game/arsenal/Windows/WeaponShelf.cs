using InfiniteList;

namespace FrameWork;

/// <summary>
/// What every weapon shelf does alike: the row of weapon cells that scrolls to the chosen one, and what the shelf hears
/// while it is open besides its own weapons' news, a change of VIP, which reprices its buy buttons, and the button
/// that closes the weapon tips.
/// </summary>
internal static class WeaponShelf
{
    private const float FirstCellMiddle = 155,
        CellPitch = 316,
        ScrollSeconds = 0.1f;

    /// <summary>Scrolls the row so that the cell at this index stands in the middle, as far as the row's ends allow.</summary>
    public static void ScrollTo(InfiniteListScrollRect row, Transform window, int index)
    {
        window.Rect().RebuildLayout();
        var content = row.Content;
        var view = row.UITransform.Width;
        var x = Math.Min(0, Math.Max(view * 0.5f - FirstCellMiddle - CellPitch * index, view - content.Width));
        content.KillTweens();
        content.TweenAnchoredPosition(content.AnchoredPosition with { X = x }, ScrollSeconds).Unscaled();
    }

    public static void Listen(Action reprice, Action closeTips)
    {
        EventCenter.Register(ConstKey.Event_VIPChangeOver, reprice);
        EventCenter.Register(ConstKey.Event_WeaponTipsBtn, closeTips);
    }

    public static void StopListening(Action reprice, Action closeTips)
    {
        EventCenter.Unregister(ConstKey.Event_VIPChangeOver, reprice);
        EventCenter.Unregister(ConstKey.Event_WeaponTipsBtn, closeTips);
    }
}
