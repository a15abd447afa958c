/*
 * Composes the ray masks from one another; static fields initialise in textual order, so
 * BuildLayer must stay above the masks that include it, and EyeJudgeLayer above HitLayer, or they
 * would combine an unset mask.
 */
namespace FrameWork;

// The layers that the battle's rays can hit.
public static partial class Util
{
    public static readonly LayerMask BuildLayer = LayerMask.Of(Layers.Ground, Layers.Building);
    public static readonly LayerMask SceneColliderLayer = BuildLayer | LayerMask.Of(Layers.SceneCollider, Layers.Water);
    public static readonly LayerMask HitNPCLayer = LayerMask.Of(Layers.NPC);
    public static readonly LayerMask EyeJudgeLayer =
        BuildLayer | LayerMask.Of(Layers.NPC, Layers.Shield, Layers.RagDoll);
    public static readonly LayerMask HitLayer = EyeJudgeLayer | LayerMask.Of(Layers.Default, Layers.Water);
}
