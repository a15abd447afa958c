namespace FrameWork;

/// <summary>A plain entry.</summary>
public sealed class Enter1(PlayerEnterAnim anim) : PlayerEnter(anim);
