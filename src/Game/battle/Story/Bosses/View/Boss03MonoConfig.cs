namespace FrameWork;

/// <summary>The prison warden's stage: the two shelters he ducks behind, the spot between them and his muzzle.</summary>
public sealed class Boss03MonoConfig : Component
{
    public Vector3 leftShelter,
        rightShelter,
        center;
    public Transform? gunPos;
    public Transform? pos1,
        pos2;

    protected override void Started()
    {
        pos1 = Transform.FindDescendant("Pos1");
        pos2 = Transform.FindDescendant("Pos2");
        pos1?.Position = leftShelter;
        pos2?.Position = rightShelter;
    }

    /// <summary>Keeps where the markers stand now, and this spot as the centre.</summary>
    public void SetPos()
    {
        leftShelter = pos1?.Position ?? leftShelter;
        rightShelter = pos2?.Position ?? rightShelter;
        center = Transform.Position;
    }
}
