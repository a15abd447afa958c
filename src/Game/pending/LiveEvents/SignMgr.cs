/*
 * MonoSingleton that reports today as already signed, regardless of the date.
 */
namespace FrameWork;

public class SignMgr : MonoSingleton<SignMgr>
{
    public bool isSignToday => true;

    public void PopSignUI() { }

    /// <summary>
    /// Hides the inherited Initialize rather than overriding it, so calls through the base type run
    /// the base version.
    /// </summary>
    public new void Initialize() { }
}
