/*
 * Remembers the animation type and a time-scale flag. Play updates neither and returns null, so
 * check before chaining OnComplete.
 */
namespace FrameWork;

public class PlayerAnimationCtrl
{
    /// <summary>
    /// Starts at 0, which is no named RoleAnimType, as Idle is 1.
    /// </summary>
    public RoleAnimType currentAnimType { get; set; }
    public bool isTimeScale { get; set; }

    public PlayRecord? Play(RoleAnimType animType, string subName, bool forcePlay) => null;

    public class PlayRecord
    {
        public void OnComplete(Action action) { }
    }
}
