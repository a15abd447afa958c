namespace FrameWork;

/// <summary>A rune's quality, from the plainest to the dazzling runes that level up on their own track.</summary>
public enum SealQuality
{
    white = 1,
    green,
    blue,
    purple,
    orange,
    red,
    dazzle,
}
