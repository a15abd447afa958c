namespace FrameWork;

/// <summary>A prop that stands in the scene already, waiting for the model of its id to adopt it.</summary>
public sealed class MapSceneProps : Component
{
    private static List<MapSceneProps> propsList => Own.propsList;

    public int ID;
    public PropsView? view;

    public static MapSceneProps? Find(int ID) => propsList.Find(prop => prop.ID == ID);

    public void Init(PropsModel model)
    {
        if (view is null)
        {
            GameDebug.LogError("请检查这个是否为空  ID: " + ID);
            return;
        }
        model.Adopt(view);
        propsList.Remove(this);
        Remove();
    }

    protected override void Created()
    {
        propsList.Add(this);
        view ??= Get<PropsView>();
    }

    protected override void Destroyed() => propsList.Remove(this);

    private static Kept Own => Runtime.Get<Kept>();

    // What this type keeps for its game, held by the game's runtime so that two games never share it.
    private sealed class Kept
    {
        public readonly List<MapSceneProps> propsList = [];
    }
}
