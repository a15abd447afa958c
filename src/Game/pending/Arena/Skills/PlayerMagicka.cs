/*
 * Wraps a MagickaData that is created with it, so info starts non-null.
 */
namespace FrameWork;

public class PlayerMagicka
{
    public MagickaData info = new();
}
