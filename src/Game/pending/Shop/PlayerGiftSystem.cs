/*
 * Singleton gift lookup that returns null for any id, even after SaveData, and approves no item.
 */
namespace FrameWork;

public class PlayerGiftSystem : Singleton<PlayerGiftSystem>
{
    public bool Rule(PurchaseItem item) => false;

    public PlayerGiftNumData? GetData(int id) => null;

    public void SaveData(int id, PlayerGiftNumData record) { }

    public PlayerGiftNumData? GetPushGift() => null;
}
