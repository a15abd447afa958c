namespace FrameWork;

public class ChestSystem : Singleton<ChestSystem>
{
    public void InitChestData() { }
}
