namespace FrameWork;

/// <summary>An anchor in a scene under which props can be made.</summary>
public sealed class MapParent : Component
{
    private static List<MapParent> mapParentList => Own.mapParentList;

    public int ID;

    public static MapParent? Find(int ID) => mapParentList.Find(anchor => anchor.ID == ID);

    public static void CreatModel(int ID, Transform model)
    {
        if (Find(ID) is { } anchor)
            Util.SetParentZero(model, anchor.Transform);
        else
            GameDebug.LogError("ID:" + ID + "Scene Parent is null");
    }

    protected override void Created() => mapParentList.Add(this);

    protected override void Destroyed() => mapParentList.Remove(this);

    private static Kept Own => Runtime.Get<Kept>();

    // What this type keeps for its game, held by the game's runtime so that two games never share it.
    private sealed class Kept
    {
        public readonly List<MapParent> mapParentList = [];
    }
}
