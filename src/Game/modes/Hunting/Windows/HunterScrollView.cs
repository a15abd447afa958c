namespace FrameWork;

/// <summary>The carousel of hunting grounds, whose middle one is selected.</summary>
public sealed class HunterScrollView : Carousel<HunterMainCellData, HunterMainContext>
{
    private const float ScrollSeconds = 0.35f;

    public void SelectCell(int index)
    {
        if (index < 0 || index >= Items.Count || index == Context.SelectedIndex)
            return;
        UpdateSelection(index);
        scroller.ScrollTo(index, ScrollSeconds, Ease.OutCubic);
    }

    public void UpdateSelection(int index)
    {
        if (index == Context.SelectedIndex)
            return;
        Context.SelectedIndex = index;
        Refresh();
    }

    protected override void Initialize()
    {
        Context.OnCellClicked = SelectCell;
        scroller.SelectionChanged += UpdateSelection;
    }
}

/// <summary>A ground and its place in the list, from 0.</summary>
public sealed record HunterMainCellData(HuntingGround HunterMission, int Index);

/// <summary>What the grounds' cells share.</summary>
public sealed class HunterMainContext
{
    public int SelectedIndex { get; set; } = -1;
    public Action<int>? OnCellClicked { get; set; }
}
