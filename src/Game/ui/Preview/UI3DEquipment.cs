/*
 * Loads the models named in an equipment's rolePath, attaches them to the menus' figure and
 * records them in both parts and the equipment's UI3DModel list. Init stores the piece and the
 * callback and then loads; a reload takes off the present models before putting on new ones. Init
 * must come before DownloadEquipment, which relies on the stored piece.
 */
using Windage.Engine.Modelling;

namespace FrameWork;

/// <summary>The models of one piece of equipment on the menus' figure.</summary>
public class UI3DEquipment : IDisposable
{
    private const string NoModel = "0";
    private const int RoleFolderSuit = 1;

    private Action? callback;
    private bool disposed;

    public EquipmentInfo equipmentInfo { get; private set; } = null!;

    /// <summary>One for each model name of the piece; null where there is no such model.</summary>
    public SceneObject?[] parts { get; private set; } = [];

    public virtual void Init(EquipmentInfo info, Action? onComplete)
    {
        (equipmentInfo, callback) = (info, onComplete);
        loadEquipment();
    }

    /// <summary>All equipment comes with the game, so this only loads it.</summary>
    public void DownloadEquipment() => loadEquipment();

    public virtual void Dispose()
    {
        disposed = true;
        TakeOff();
    }

    private void loadEquipment()
    {
        GameDebug.Log(equipmentInfo.name);
        // After disposal nothing is loaded and the callback is not run.
        if (disposed)
            return;
        TakeOff();
        // A path of "a|b" gives two entries, in that order; "0" or an empty path gives none, yet
        // the callback still runs.
        if (equipmentInfo.rolePath is not (NoModel or ""))
            parts = Array.ConvertAll(equipmentInfo.rolePath.Split('|'), PutOn);
        // Cleared before the call, so a reload does not report again and a callback that starts
        // another Init keeps the new one.
        var done = callback;
        callback = null;
        done?.Invoke();
    }

    private SceneObject? PutOn(string name)
    {
        var folder = equipmentInfo.equipmentData.PVPRote == RoleFolderSuit ? "Role/" : "PVP/PVPEquipment/";
        // Null keeps the entry's place in parts, whether the template or the figure is missing.
        if (
            Assets.Find<Template>(folder + name) is not { } template
            || UICommpont.Instance.roleObject3D is not { } figure
        )
            return null;
        var copy = template.Instantiate(figure.Transform);
        copy.SetLayerRecursively(Layers.UIPlayer);
        copy.Transform.LocalPosition = Vector3.Zero;
        copy.Get<Model>()?.BindTo(figure.Transform);
        equipmentInfo.UI3DModel.Add(copy);
        return copy;
    }

    private void TakeOff()
    {
        foreach (var part in parts.OfType<SceneObject>())
        {
            equipmentInfo.UI3DModel.Remove(part);
            part.Destroy();
        }
        // Emptied so that a second call finds nothing to remove or destroy again.
        parts = [];
    }
}
