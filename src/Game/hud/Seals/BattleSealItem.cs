namespace FrameWork;

/// <summary>A rune socket on the arena's score board, empty or filled.</summary>
public sealed class BattleSealItem : SealCard
{
    public SceneObject EmptyContent = null!,
        SealContent = null!;

    public void Refresh(SealInfo? sealInfo)
    {
        EmptyContent.SetActive(sealInfo == null);
        SealContent.SetActive(sealInfo != null);
        if (sealInfo != null)
            Draw(sealInfo);
    }
}
