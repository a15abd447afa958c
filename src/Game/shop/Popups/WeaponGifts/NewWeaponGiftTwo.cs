namespace FrameWork;

/// <summary>The new-weapon gift of chapters 4 to 6.</summary>
public sealed class NewWeaponGiftTwo : NewWeaponGiftWindow
{
    protected override (int First, int Second, int TaggedFirst, int TaggedSecond) Offers =>
        (300010, 300011, 300014, 300015);
}
