/*
 * Accepts scores and user requests without effect; the callback is not invoked.
 */
namespace FrameWork;

public class ChallengeSystem : Singleton<ChallengeSystem>
{
    public void Init() { }

    public void PostScore(int score) { }

    public void RequestUserInfo(Action? callback) { }
}
