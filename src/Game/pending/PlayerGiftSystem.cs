/*
 * Singleton whose Rule returns false for whatever item is passed.
 */
namespace FrameWork;

public class PlayerGiftSystem : Singleton<PlayerGiftSystem>
{
    public bool Rule(PurchaseItem item) => false;
}
