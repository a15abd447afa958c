namespace FrameWork;

/// <summary>Makes a quick-time scene obey the player's sound and blood switches.</summary>
public sealed class QTEsetting : Component
{
    /// <summary>The scene's blood.</summary>
    public List<SceneObject> xueji = [];

    protected override void Started()
    {
        Get<SoundSource>()?.IsEnabled = PlayerSetting.playerSetting.openAudio;
        if (!AIBattle.ShowsBlood)
            xueji.ForEach(mark => mark.Destroy());
    }
}

/// <summary>Leaves its object for the battle to clear away.</summary>
public sealed class QTERecycle : Component
{
    protected override void Started() => AIBattle.Drop(Owner);
}

/// <summary>The anchors of a quick-time scene.</summary>
public sealed class QTETransform : Component
{
    public Transform? playerRightHand;

    /// <summary>The blade.</summary>
    public Transform? TaiDao;

    /// <summary>Where the opponent stands.</summary>
    public Transform? WeiZhi;
}
