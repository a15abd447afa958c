namespace FrameWork;

/// <summary>One slot of the replace pop-up, pressed to choose the card that the new one replaces.</summary>
public sealed class ReplaceMagickaItem : Component
{
    public const float Chosen = 1;

    // Any smaller and the names and levels on the card fall below the kit's smallest text.
    public const float NotChosen = 0.9f;

    public MagickaEquipEnum type;
    public UIBtnBase btn = null!;
    public MagickaCell cell = null!;
    public ReplaceMagickaPopWin? win { get; set; }

    protected override void Created() => btn.AddListener(Click);

    public void Click() => win?.SelectPos(this);

    public void SetChosen(bool chosen) =>
        Owner.Transform.LocalScale = new System.Numerics.Vector3(chosen ? Chosen : NotChosen);
}
