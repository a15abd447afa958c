namespace FrameWork;

/// <summary>Something that the player owns an amount of, and pays with.</summary>
public interface IPropertyObject
{
    long ownCount { get; }

    /// <returns>Whether it was paid.</returns>
    bool Spend(long cost);

    void Earn(long money);
}
