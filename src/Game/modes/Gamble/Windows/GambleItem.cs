namespace FrameWork;

/// <summary>One ring of the HUD's strip: passed, current or ahead, with the fifth and prize rings marked.</summary>
public sealed class GambleItem : Component
{
    public TextLabel gambleRingNum = null!;
    public Transform imageBG = null!;
    public SceneObject ptImage = null!,
        gjImage = null!,
        zgImage = null!,
        hitObj = null!,
        selectObj = null!;

    public void Refresh(int ring, int current)
    {
        // A slot before the first ring stays, empty, so that the current ring keeps the middle.
        imageBG.Owner.SetActive(ring >= 1);
        gambleRingNum.Owner.SetActive(ring >= 1);
        if (ring < 1)
            return;
        gambleRingNum.Text = ring.ToString(Util.Culture);
        var prize = GambleSystem.IsPrizeRing(ring);
        zgImage.SetActive(prize);
        gjImage.SetActive(!prize && ring % 5 == 0);
        ptImage.SetActive(!prize && ring % 5 != 0);
        hitObj.SetActive(ring < current);
        gambleRingNum.Owner.SetActive(ring >= current);
        var scale = ring == current ? 1.2f : 1;
        imageBG.LocalScale = new Vector3(scale, scale, 1);
        gambleRingNum.Transform.LocalScale = new Vector3(scale, scale, 1);
        selectObj.SetActive(ring == current);
    }
}

/// <summary>
/// The HUD's strip of rings, with the current ring in the middle and three on either side. It can be put at a ring at
/// once, or glide there, the cells sliding along and taking the next rings' numbers as they pass.
/// </summary>
public sealed class ScrollContent_GambleItem : Component
{
    private const float GlideSeconds = 0.45f;

    private float shown;
    private int target;
    private Tween? glide;

    /// <summary>The cells, left to right.</summary>
    public List<GambleItem> cells = [];

    public void SetContent(int current)
    {
        glide?.Kill();
        (shown, target) = (current, current);
        Place(current);
    }

    /// <summary>Slides the strip until <paramref name="current"/> stands in the middle.</summary>
    public void GlideTo(int current)
    {
        glide?.Kill();
        target = current;
        glide = Tweens.To(() => shown, Place, current, GlideSeconds);
    }

    // The row of cells slides by its anchored offset, which the strip's layout keeps.
    private void Place(float ring)
    {
        shown = ring;
        var whole = (int)MathF.Round(ring);
        var before = cells.Count / 2;
        for (var i = 0; i < cells.Count; i++)
            cells[i].Refresh(whole - before + i, target);
        if (cells.Count < 2 || cells[0].Transform.Parent is not { } row)
            return;
        var step = cells[1].Transform.LocalPosition.X - cells[0].Transform.LocalPosition.X;
        row.Rect().AnchoredPosition = new Vector2(-(ring - whole) * step, 0);
    }

    protected override void Destroyed() => glide?.Kill();
}
