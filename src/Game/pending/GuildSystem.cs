namespace FrameWork;

public class GuildSystem : Singleton<GuildSystem>
{
    public void Init() { }
}
