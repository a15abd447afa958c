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

/// <summary>The HUD's strip of rings, with the current ring in the middle and three on either side.</summary>
public sealed class ScrollContent_GambleItem : Component
{
    /// <summary>The cells, left to right.</summary>
    public List<GambleItem> cells = [];

    public void SetContent(int current)
    {
        var before = cells.Count / 2;
        for (var i = 0; i < cells.Count; i++)
            cells[i].Refresh(current - before + i, current);
    }
}
