namespace FrameWork;

/// <summary>One score chest of the week: shut or open, the bar of the week's score toward the next, its threshold.</summary>
public sealed class PVPWeekChestItem : Component
{
    private const float MarkerSpan = 160;

    public Image chest = null!,
        chest_big = null!;
    public Sprite? closeChest,
        openChest;
    public Image jinduSlider = null!;
    public TextLabel score = null!;
    public Toggle toggle = null!;
    public SceneObject jiantou = null!;

    /// <summary>The marker of the week's score on the bar; some chests have none.</summary>
    [RuntimeOnly]
    public SceneObject? marker;

    protected override void Created() => marker = Owner.Transform.Find("jindutiao_di/jindutiao/Image")?.Owner;

    public void Refresh(bool opened, int threshold, int span)
    {
        if ((opened ? openChest : closeChest) is { } look)
            (chest.Sprite, chest_big.Sprite) = (look, look);
        if (span != -1)
        {
            marker?.SetActive(false);
            var x = (float)(WeekRankListSystem.Instance.playerInfo.score - threshold) / span;
            if (x < 0 || x > 1)
                x = Math.Clamp(x, 0, 1);
            else if (marker is not null)
            {
                marker.SetActive(true);
                marker.Rect()!.AnchoredPosition = new Vector2(MarkerSpan * x - MarkerSpan / 2, 0);
            }
            jinduSlider.FillAmount = x;
        }
        score.Text = threshold.ToString(Util.Culture);
    }
}
