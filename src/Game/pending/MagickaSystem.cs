/*
 * Hands out a new empty list per call, never null.
 */
namespace FrameWork;

public class MagickaSystem
{
    public List<PlayerMagicka> GetMagickaList() => [];
}
