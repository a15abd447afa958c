namespace FrameWork;

/// <summary>
/// One spell-card kind's counter in the co-op HUD: the number it reports, and its glow when the kind reports no
/// number, with the card's picture.
/// </summary>
public sealed class MagickaCrystalItem : Component
{
    public TextLabel numText = null!;
    public SceneObject effect = null!;
    public Image? magickabj,
        magickaIcom;

    public void Init(MagickaEnum kind, string text, bool show)
    {
        // The HUD finds the counter again by the kind's name.
        Owner.Name = kind.ToString();
        // The counter wears the picture of the card whose kind it counts.
        if (
            magickaIcom is not null
            && CultivateSystem.Instance.magickaSystem.AllMagickaInfo.Find(card => card.battleSeal == Owner.Name)
                is { } info
        )
        {
            Util.LoadSprite(magickaIcom, MagickaCell.CardFolder + info.icon);
            magickaIcom.Color = Color.White;
        }
        RefMagickaInfo(kind, text, show);
    }

    public void RefMagickaInfo(MagickaEnum kind, string text, bool show)
    {
        Owner.SetActive(show);
        numText.Text = text;
        effect.SetActive(kind is MagickaEnum.Magicka_Focus or MagickaEnum.Magicka_Proficient && text.Length == 0);
    }
}
