namespace FrameWork;

/// <summary>A second plain entry.</summary>
public sealed class Enter2(PlayerEnterAnim anim) : PlayerEnter(anim);
