/*
 * Scopes the WindowStyle enum, whose sole value is PVE.
 */
namespace FrameWork;

public class PlayAdsRewardWindowUI
{
    public enum WindowStyle
    {
        PVE,
    }
}
