/*
 * Draw fills the card in one of two layouts, chosen by quality. The dazzle layout uses a
 * background picked by shape and writes the level; the other tints two frames and writes no level.
 */
namespace FrameWork;

/// <summary>A rune's picture in a battle: its frame in the colour of its quality, its icon and its level.</summary>
public abstract class SealCard : Component
{
    private const string Pictures = "UI/Seal/";

    public Image bg1 = null!,
        bg2 = null!,
        icon = null!;
    public SceneObject noemalObj = null!,
        dazzleObj = null!;
    public List<SceneObject> dazzleListBg = [];
    public TextLabel sealLevel = null!;

    protected void Draw(SealInfo seal)
    {
        var dazzles = seal.quality == (int)SealQuality.dazzle;
        noemalObj.SetActive(!dazzles);
        dazzleObj.SetActive(dazzles);
        if (dazzles)
        {
            // Shapes count from 1, so shape 1 takes entry 0; a shape of 0 or one past the list's
            // length throws.
            var background = dazzleListBg[(int)seal.shapeType - 1];
            background.SetActive(true);
            sealLevel.Text = seal.level.ToString();
            Util.LoadSprite(background.Transform.Find("Image (2)")!.Owner.Require<Image>(), Pictures + seal.icon);
            return;
        }
        bg1.Color = bg2.Color = Util.GetBGColor(seal);
        icon.Color = Color.Black;
        Util.LoadSprite(bg2, $"{Pictures}KY_icon_{(int)seal.shapeType}");
        Util.LoadSprite(icon, Pictures + seal.icon);
    }
}
