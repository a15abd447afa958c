/*
 * Component whose ShowBox accepts a quality number and keeps no record of it.
 */
namespace FrameWork;

public class GuildChestEffect : Component
{
    public void ShowBox(int quality) { }
}
