namespace FrameWork;

/// <summary>A weapon of one model, whose parts only glow.</summary>
public class UI3DKnife : UI3DBase
{
    protected override void OnLoadWeaponComplete(Template? model)
    {
        base.OnLoadWeaponComplete(model);
        if (weaponInfo.uiModel is not { } weapon)
            return;
        Place(weapon);
        FindTwinkleParts(weapon);
    }
}

/// <summary>Co-op roles have no model of their own.</summary>
public sealed class UI3DMagickaRole;
