namespace FrameWork;

/// <summary>Vaults a wall.</summary>
public sealed class WallEnter(PlayerEnterAnim anim) : PlayerEnter(anim);
