namespace FrameWork;

/// <summary>The new-weapon gift of chapters 1 to 3.</summary>
public sealed class NewWeaponGiftOne : NewWeaponGiftWindow
{
    protected override (int First, int Second, int TaggedFirst, int TaggedSecond) Offers =>
        (300008, 300009, 300012, 300013);
}
