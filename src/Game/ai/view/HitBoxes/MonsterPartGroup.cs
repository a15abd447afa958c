namespace FrameWork;

public enum MonsterPartType
{
    Part1,
    Part2,
    Part3,
    Part4,
}

/// <summary>A piece of a monster that breaks off once its hit boxes have taken enough.</summary>
public class MonsterPartGroup : Component
{
    private const float ThrowForce = 10;

    public MonsterPartType monsterPartType;
    public float partHp;
    public Collider[] linkedColliders = [];

    /// <summary>The piece as it sits on the body.</summary>
    public Renderer? meshRender;

    /// <summary>The piece as it flies off, towards the player.</summary>
    public SceneObject? part;

    public void InitPart(float hp) => partHp = hp;

    public void HurtPart(float value)
    {
        partHp -= value;
        if (partHp <= 0)
            OnBreakPark();
    }

    public void OnBreakPark()
    {
        foreach (var collider in linkedColliders)
            collider.Owner.SetActive(false);
        meshRender?.IsEnabled = false;
        if (!part.Exists())
            return;
        part.SetActive(true);
        LooseItem.Release(
            part,
            ((AIBattle.PlayerRole?.Transform ?? Transform).Position - Transform.Position) * ThrowForce
        );
        AIBattle.Drop(part);
    }

    protected override void Started() => part?.SetActive(false);
}

/// <summary>An egg sac of the queen.</summary>
public sealed class ZergQueenEggPart : MonsterPartGroup;
