namespace FrameWork;

/// <summary>Hides a widget that is meant for other editions. The desktop shows what the Android edition does.</summary>
public sealed class PlatformActiveTools : Component
{
    public bool androidActive;
    public bool iosActive;
    public bool huaweiActive;

    protected override void Created() => Owner.SetActive(androidActive);
}
