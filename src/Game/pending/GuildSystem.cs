/*
 * Singleton whose start, update and unlock calls keep no state.
 */
namespace FrameWork;

public class GuildSystem : Singleton<GuildSystem>
{
    public void Init() { }

    public void PlayerUpdate() { }

    public void UnlockChapter() { }
}
