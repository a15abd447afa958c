namespace FrameWork;

/// <summary>The healing charm: held in the hand, flying, or pouring its light into the crystal.</summary>
public sealed class GVESkillAddHPItem : Component
{
    public enum State
    {
        Hand = 0,
        Fly = 1,
        AddHp = 2,
    }

    public SceneObject? handObj,
        flyObj,
        addHPObj;

    public State state { get; private set; }

    public void SwitchState(State next)
    {
        state = next;
        handObj?.SetActive(next == State.Hand);
        flyObj?.SetActive(next == State.Fly);
        addHPObj?.SetActive(next == State.AddHp);
    }
}
