/*
 * Puts equipment on the menu figure, one piece per slot. Trying on a role's suit and going back to
 * the arena or co-op one both pass through Wear, which hands each piece to OnSelectEuqipment.
 */
namespace FrameWork;

// Dressing the figure.
public sealed partial class UI3DManager
{
    private readonly Dictionary<EquipmentType, UI3DEquipment> equipmentdir = [];

    /// <summary>The piece put on last.</summary>
    public UI3DEquipment? currentequipment3D { get; private set; }

    /// <summary>Dresses the figure in the whole suit of an arena role.</summary>
    public void TryOnEquipment(int roleType) =>
        Wear(CultivateSystem.Instance.equipmentSystem.roleInfoDic[roleType].equipList, "试穿");

    public void RevertEquipment() => Wear(CultivateSystem.Instance.equipmentSystem.currentRole.equipList, "revert");

    public void RevertGVEEquipment() =>
        Wear(CultivateSystem.Instance.magickaRoleSystem.CurrentSuitInfo.GetEquipdir().Values, "revert");

    /// <summary>
    /// The story's player_UI matches neither branch, so the figure keeps what it wears.
    /// </summary>
    public void SwitchUIPlayerModel(UIplayerName name)
    {
        if (name == UIplayerName.player_UI_PVP)
            RevertEquipment();
        else if (name == UIplayerName.player_UI_GVE)
            RevertGVEEquipment();
    }

    /// <summary>Replaces whatever is worn in the new piece's slot.</summary>
    public void OnSelectEuqipment(EquipmentInfo? last, EquipmentInfo newOne)
    {
        // The old piece is disposed before its entry is overwritten; an empty slot yields null and
        // is skipped.
        equipmentdir.GetValueOrDefault(newOne.type)?.Dispose();
        currentequipment3D = equipmentdir[newOne.type] = new();
        currentequipment3D.Init(newOne, null);
    }

    /// <summary>
    /// Slots that the suit has no piece for stay as they were.
    /// </summary>
    private void Wear(IEnumerable<EquipmentInfo> suit, string logLine)
    {
        foreach (var piece in suit)
        {
            OnSelectEuqipment(null, piece);
            GameDebug.Log(logLine);
        }
    }
}
