namespace FrameWork;

/// <summary>
/// Shows the look of the sight that the player's gun carries: its child <c>scope</c> for a telescope, or
/// <c>reflex</c> for a dot sight.
/// </summary>
public sealed class SightLook : Component
{
    public SceneObject? scope;
    public SceneObject? reflex;

    private bool? _showsReflex;

    /// <summary>Pistols, shotguns and assault rifles carry dot sights; the rest carry telescopes.</summary>
    public static bool HasDotSight(WeaponType type) =>
        type is WeaponType.Rifle or WeaponType.Hidden or WeaponType.HandArch;

    protected override void Enabled() => Match();

    // The gun may change while the sight is shown, when a node hands the player another.
    protected override void LateUpdate() => Match();

    private void Match()
    {
        if (HudWorld.PlayerRole?.gun?.WeaponInfo is not { } weapon)
            return;
        var showsReflex = HasDotSight(weapon.type);
        if (showsReflex == _showsReflex)
            return;
        _showsReflex = showsReflex;
        scope?.SetActive(!showsReflex);
        reflex?.SetActive(showsReflex);
    }
}
