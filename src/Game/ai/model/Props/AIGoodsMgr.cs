/*
 * Requests a prefab for each slot in goodInfo whose part is not "Relax", passing the colour along
 * to the load callback, and destroys the listed parts on Clear.
 */
namespace FrameWork;

/// <summary>Preloads the accessories of the older level format.</summary>
public sealed class AIGoodsMgr
{
    private const string EmptyHanded = "Relax";

    public Dictionary<PartType, GameTaskAiGoodInfo> goodInfo = [];
    public AIBase? owner;
    public List<SceneObject>? parts = [];

    public AIGoodsMgr(AIInfo info, AIBase ai) { }

    public void InitBodyPart()
    {
        // A Head slot with part "Hat01" loads "AIGoods/Head/Hat01".
        foreach (var (slot, good) in goodInfo)
            if (good.partID != EmptyHanded)
                ResMgr.Instance.PreloadPrefab<AIGoods>(
                    $"AIGoods/{slot}/{good.partID}",
                    OnLoadAIPartGameObject,
                    good.color
                );
    }

    public void OnLoadAIPartGameObject(AIGoods? goods, object?[]? args) { }

    public void Clear()
    {
        parts?.ForEach(part => part.Destroy());
        // With the list null, a second Clear does nothing.
        parts = null;
    }
}
