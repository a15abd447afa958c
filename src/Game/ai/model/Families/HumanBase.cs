/*
 * Adds to AIBase only a gender, which starts as Male, the enum's zero value.
 */
namespace FrameWork;

public enum AIGender
{
    Male,
    Female,
}

/// <summary>Base of all people.</summary>
public class HumanBase : AIBase
{
    public AIGender Gender;

    public HumanBase() { }

    public HumanBase(AIInfo aiInfo, Transform? parent)
        : base(aiInfo, parent) { }
}
