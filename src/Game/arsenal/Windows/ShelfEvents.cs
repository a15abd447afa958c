namespace FrameWork;

/// <summary>
/// What every weapon shelf hears while it is open, besides its own weapons' news: a change of VIP, which reprices its
/// buy buttons, and the button that closes the weapon tips.
/// </summary>
internal static class ShelfEvents
{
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
