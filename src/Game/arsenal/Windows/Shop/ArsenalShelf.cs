namespace FrameWork;

/// <summary>What the arsenal's list holds: the weapons of one type, or every bow, hand crossbow and set of darts.</summary>
public enum ArsenalShelf
{
    Type,
    Bows,
}
