using Windage.Engine.Animation;

namespace FrameWork.Battle.Gun;

/// <summary>The clips of a whole figure that holds a gun, as in the lobby.</summary>
public sealed class GunAnim
{
    public AnimationClip? GunIdle,
        GunOpenFire,
        GunReload,
        GunReload1,
        GunReload2,
        GunReload3,
        GunIdle_UI,
        GunIdle1_UI;
}
