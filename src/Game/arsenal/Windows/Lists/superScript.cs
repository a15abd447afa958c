namespace FrameWork;

/// <summary>A weapon's rarity mark, as its row spells it.</summary>
public enum superScript
{
    Legend_bow = 0,
    Epic_bow = 1,
}
