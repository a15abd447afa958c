/*
 * Gathers the materials of chosen parts from the current UI3DBase and animates two of their
 * properties by tween: Sheen flashes once, then Pulse swings until stopped. Both ways of playing
 * first stop what is running, so the single tweener and the material list belong to the latest
 * request.
 */
using Windage.Engine.Rendering;

namespace FrameWork;

/// <summary>Has parts of the current <see cref="UI3DBase"/> flash once, and then pulse.</summary>
public sealed class UI3DWeaponPartAnimation
{
    private const float Peak = 0.5f;
    private const float FlashHalf = 0.5f;

    private readonly List<Material> matArrat = [];
    private Tween? tweener;

    public void PlayUpdateMaterialAnim(WeaponPartName part) => PlayAllMaterialAnim([part], null);

    public void PlayAllMaterialAnim(IEnumerable<WeaponPartName> parts, SceneObject? extra)
    {
        StopCurrentPartMaterialAnim();
        foreach (var part in parts)
            AddCurrentMatArrat(part);
        Collect(extra);
        Sheen(0);
        // Rises to 0.5 in half a second and falls back in another half; only then does the pulse
        // begin.
        tweener = Tweens
            .Sequence()
            .Append(Tweens.Value(0, Peak, FlashHalf, Sheen).WithEase(Ease.OutQuart))
            .Append(Tweens.Value(Peak, 0, FlashHalf, Sheen).WithEase(Ease.InQuart))
            .OnComplete(StartPulse);
    }

    public void PlayPartMaterialAnim(WeaponPartName part)
    {
        StopCurrentPartMaterialAnim();
        AddCurrentMatArrat(part);
        StartPulse();
    }

    /// <summary>
    /// The values are zeroed while the list still holds the materials; clearing it first would
    /// leave them glowing at their last value.
    /// </summary>
    public void StopCurrentPartMaterialAnim()
    {
        tweener?.Kill();
        Sheen(0);
        Pulse(0);
        matArrat.Clear();
    }

    private void AddCurrentMatArrat(WeaponPartName part)
    {
        var model = UI3DManager.Instance.currUi3D;
        model?.dicPartObj.GetValueOrDefault(part)?.ForEach(Collect);
        model?.dicParTwinkletObj.GetValueOrDefault(part)?.ForEach(Collect);
    }

    private void Collect(SceneObject? model)
    {
        // A missing or destroyed object adds nothing.
        if (model.Exists())
            matArrat.AddRange(model.GetAllInChildren<MeshRenderer>().Select(renderer => renderer.OwnMaterial()));
    }

    /// <summary>
    /// Replaces the finished flash in tweener, so that a later stop kills this endless loop.
    /// </summary>
    private void StartPulse() => tweener = Tweens.Value(0, Peak, 1, Pulse).WithLoops(Tween.Forever, LoopMode.Yoyo);

    private void Sheen(float value) => Set(MaterialProperty.Sheen, value);

    private void Pulse(float value) => Set(MaterialProperty.Pulse, value);

    private void Set(string property, float value)
    {
        foreach (var material in matArrat)
            material.SetFloat(property, value);
    }
}
