/*
 * Holds a prefab; LoadPVPPrefab does not invoke its callback.
 */
namespace FrameWork;

public class RoleInfo
{
    public Template prefab = null!;

    public void LoadPVPPrefab(string name, Action<Template?, object?[]> callback) { }
}
