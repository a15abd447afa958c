/*
 * Singleton with separate data and start calls, neither storing state.
 */
namespace FrameWork.Commercialization;

public class PurchaseSystem : Singleton<PurchaseSystem>
{
    public void InitData() { }

    public void Init() { }
}
