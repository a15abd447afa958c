namespace FrameWork;

/// <summary>One hunting ground in the carousel: its name and its prize; a click selects it.</summary>
public class HunterMainCell : CarouselCell<HunterMainCellData, HunterMainContext>
{
    public TextLabel Name = null!,
        Prize = null!;

    public override void UpdateContent(HunterMainCellData item) =>
        (Name.Text, Prize.Text) = (Menus.Text(item.HunterMission.Name), $"{item.HunterMission.Award}");

    protected override void Created() => Require<UIBtnBase>().AddListener(() => Context.OnCellClicked?.Invoke(Index));
}
