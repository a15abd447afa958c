using Windage.Engine.Animation;
using Windage.Engine.Modelling;

namespace FrameWork;

/// <summary>A part of an outfit. Once bound to a skeleton it is drawn in its wearer's one call.</summary>
public sealed class RoleBonesPart : Component
{
    public enum E_BonesPart
    {
        Default,
        Hair,
        Head,
        Body,
        Leg,
    }

    private static readonly Color Untinted = Color.White.WithAlpha(0);

    /// <summary>Transparent leaves the part its own colour.</summary>
    public Color TexColor = Untinted;

    /// <summary>A further head hit box, for hair that reaches well beyond the skull.</summary>
    public SceneObject? colliderObj;

    /// <summary>Leaves the part out when its figure's parts are merged.</summary>
    public bool ignoreCombineMesh;

    public void IgnoreCombine() => ignoreCombineMesh = true;

    /// <summary>One of a table row's colours; empty if it has none.</summary>
    public static string PickTint(List<string> colors) => colors.Count == 0 ? "" : Rng.Pick(colors);

    /// <summary>Hex digits without '#', or the name of a palette colour; anything else is transparent.</summary>
    public static Color ParseTint(string text) =>
        Color.TryParse("#" + text, out var color) || Palette.TryGet(text, out color) ? color : Untinted;

    public void SetColor(string strColor) => TexColor = ParseTint(strColor);

    public void SetBones(Transform root)
    {
        var model = Require<Model>();
        AIBase.SetColorAndMeshUV(model, TexColor);
        root.Owner.Require<Outfit>().Wear(model);
    }

    public void AddHeadCollider(AITransform view) =>
        colliderObj?.Instantiate(view.GetHeadPoint()).GetOrAdd<HumanHead>();
}
