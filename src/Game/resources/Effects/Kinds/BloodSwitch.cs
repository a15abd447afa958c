namespace GameEffect;

/// <summary>Shows an effect's blood, or what stands in for it while the player has blood switched off.</summary>
public sealed class BloodSwitch : Component
{
    public SceneObject blood = null!;
    public SceneObject? dust;

    protected override void Enabled()
    {
        var showsBlood = PlayerSetting.playerSetting?.m_OpenBlood ?? true;
        blood.SetActive(showsBlood);
        dust?.SetActive(!showsBlood);
    }
}
