/*
 * Singleton reporting no chests for PVE or PVP: lists are empty, counts zero and IsShowChest
 * false, so the answers agree.
 */
namespace FrameWork;

public class ChestSystem : Singleton<ChestSystem>
{
    public void InitChestData() { }

    public bool IsShowChest() => false;

    /// <summary>
    /// A fresh list comes back per call, so additions to it are not kept.
    /// </summary>
    public List<MainChestData> GetPVEChestList() => [];

    public int GetPVETotalChestCount() => 0;

    public int GetPVPTotalChestCount() => 0;

    public void RefreshPVEChest() { }

    public void RefreshPVPChest() { }

    public List<MainChestData> GetPVPChestList() => [];
}
