namespace FrameWork;

/// <summary>A cell that names a kind of piece. No list makes it, and its button does nothing.</summary>
public sealed class EquipmentsTypeItem : Component
{
    public UIBtnBase btnBase = null!;
    public TextLabel name = null!;
    public TextLabel? EquipmentName;
    public Transform? EquipmentPoint;

    public bool settype { get; private set; }

    public void SetType(EquipmentData row)
    {
        settype = true;
        name.Text = LanguageController.Instance.GetContent(row.name);
    }
}
