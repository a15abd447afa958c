/*
 * Reads clips, lengths and layers from the animator's controller, not from the animation table
 * that PlayAnim searches. With no animator the questions give an empty list, null, 0 or -1 rather
 * than throw.
 */
using Windage.Engine.Animation;

namespace FrameWork;

// Questions about the animator's own state machine.
public sealed partial class AnimController
{
    /// <summary>
    /// Keyed by the name as asked. Only lengths that were found are stored, so a missing clip is
    /// searched for and logged again each time.
    /// </summary>
    private readonly Dictionary<string, float> animLenthDic = [];

    private IEnumerable<AnimationClip> MachineClips => GetRuningAC()?.Clips ?? [];

    public AnimatorController? GetRuningAC() => animator?.Controller;

    public AnimationClip? GetAnimClip(string fullName) =>
        MachineClips.FirstOrDefault(clip => clip.Name == LastPiece(fullName));

    public float GetLengthByName(string fullName)
    {
        if (animLenthDic.TryGetValue(fullName, out var length))
            return length;
        if (GetAnimClip(fullName) is { } clip)
            return animLenthDic[fullName] = clip.Length;
        GameDebug.LogError("找不到对应的动画 请检查：" + fullName);
        return 0;
    }

    /// <summary>
    /// Matches the start of the clip's own name, case included, not its group: Hit takes
    /// "Hit_Arm_Man" but not "Mummy_hit".
    /// </summary>
    public List<string> GetAllAnimName(AIAnimType type) =>
        [
            .. MachineClips
                .Select(clip => clip.Name)
                .Where(name => name.StartsWith(type.ToString(), StringComparison.Ordinal)),
        ];

    public string? GetRandomAnimName(AIAnimType type)
    {
        if (GetAllAnimName(type) is { Count: > 0 } names)
            return Rng.Pick(names);
        GameDebug.LogError("该类型中没有AnimationClip，请检查动画控制器");
        return null;
    }

    public float GetCurrentAnimLength() => (_clipPlayer?.Current ?? animator?.CurrentState())?.Length ?? 0;

    public string? GetLayerName(int layer) => animator?.GetLayerName(layer);

    /// <summary>
    /// Gives -1 without an animator, since 0 is a real layer.
    /// </summary>
    public int GetLayerIndex(string name) => animator?.GetLayerIndex(name) ?? -1;

    public float GetLayerWeight(int layer) => animator?.GetLayerWeight(layer) ?? 0;

    public void SetLayerWeight(int layer, float weight) => animator?.SetLayerWeight(layer, weight);
}
