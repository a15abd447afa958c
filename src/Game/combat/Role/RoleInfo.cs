namespace FrameWork;

/// <summary>A playable role. They all share one template.</summary>
public sealed class RoleInfo(RoleData data)
{
    public int roleID { get; } = data.roleID;
    public Template prefab => field ??= Assets.Load<Template>("Role/DefaultRole");

    /// <summary>Loads the role template of the arena or of co-op in the background.</summary>
    public void LoadPVPPrefab(string name, Action<Template?, object?[]> callback) =>
        LiveResMgr.Instance.PreloadPrefab(name, callback);
}
