namespace FrameWork;

public class ChallengeSystem : Singleton<ChallengeSystem>
{
    public void Init() { }

    public void RequestUserInfo(Action? callback) { }
}
