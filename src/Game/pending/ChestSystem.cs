/*
 * Reports no chests, whether or not InitChestData has run.
 */
namespace FrameWork;

public class ChestSystem : Singleton<ChestSystem>
{
    public void InitChestData() { }

    public bool IsShowChest() => false;

    public List<MainChestData> GetPVEChestList() => [];
}
