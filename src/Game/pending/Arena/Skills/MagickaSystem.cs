/*
 * Completes the loading token in its constructor, so creating the object is the loading step.
 */
namespace FrameWork;

public class MagickaSystem
{
    public List<PlayerMagicka> GetMagickaList() => [];

    public MagickaSystem(AsyncLoadProcess token) => token.SetComplete();
}
