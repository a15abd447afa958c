/*
 * Keeps equipped cards by slot; a present key may hold null, so check the value too. Both queries
 * return new empty lists.
 */
namespace FrameWork;

public class MagickaSystem
{
    public Dictionary<MagickaEquipEnum, PlayerMagicka?> EquipedDir = [];

    public List<PlayerMagicka> GetMagickaList() => [];

    public List<PlayerMagicka> GetChest(FrameWork.Data.MagickaChestData data) => [];

    public MagickaSystem(AsyncLoadProcess token) => token.SetComplete();
}
