namespace FrameWork.Levels;

/// <summary>A node's music, by the sound's name: jizhan is combat, xuanyi suspense.</summary>
public enum BGMusic
{
    None,
    jizhan1,
    jizhan2,
    xuanyi1,
    xuanyi2,
}
