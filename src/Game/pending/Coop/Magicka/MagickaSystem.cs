namespace FrameWork;

public class MagickaSystem
{
    public Dictionary<MagickaEquipEnum, PlayerMagicka?> EquipedDir = [];

    public List<PlayerMagicka> GetMagickaList() => [];

    public MagickaSystem(AsyncLoadProcess token) => token.SetComplete();
}
