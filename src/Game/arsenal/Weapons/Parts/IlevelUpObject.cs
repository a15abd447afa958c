namespace FrameWork.Commercialization;

/// <summary>A level of something, which the player pays to reach.</summary>
public interface IlevelUpObject
{
    Purchase[]? purchase { get; }
    int level { get; }
    int maxLevel { get; }

    IlevelUpObject? Update(PurchaseType type);
}
