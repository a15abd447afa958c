namespace FrameWork;

/// <summary>A weapon with a model for each part.</summary>
public sealed class UI3DCompositeArch : UI3DKnife
{
    protected override void OnLoadUiPartModel(Template? model, WeaponPartName part)
    {
        base.OnLoadUiPartModel(model, part);
        if (weaponInfo.partInfo[part].uiModel is not { IsDestroyed: false } shown)
            return;
        Place(shown);
        dicPartObj[part].Add(shown);
    }
}
