namespace FrameWork;

/// <summary>Lets the arms' clips sound on the frame they need: the creak of a draw, the rattle of a quiver.</summary>
public sealed class ArmSounds : Component
{
    public void PlaySound(string name)
    {
        if (BattleController.Instance.Rules.StoryMission is { IsLastArrow: true })
            return;
        AudioManager.Instance.PlayBattle(name);
    }
}
