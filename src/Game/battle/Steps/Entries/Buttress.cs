namespace FrameWork;

/// <summary>An entry from behind cover.</summary>
public sealed class Buttress(PlayerEnterAnim anim) : PlayerEnter(anim);
