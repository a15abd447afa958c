/*
 * Tints an accessory and, for one on the back with an animator, copies the wearer's clip and
 * playing time in each update, so that the two move in step.
 */
using Windage.Engine.Animation;
using Windage.Engine.Modelling;

namespace FrameWork;

/// <summary>An accessory: a hat, a case, a pack. One on the back that has an animator moves with its wearer.</summary>
public class AIGoods : Component
{
    [Main]
    public PartType Type;

    [RuntimeOnly]
    public AIBase? owner;

    [RuntimeOnly]
    public Animator? animator;

    public void SetColor(Color color)
    {
        var renderer = GetInChildren<Renderer>();
        if (renderer is Model model)
            model.Tint = color;
        else
            renderer?.OwnMaterial().Color = color;
    }

    protected override void Created() => animator = GetInChildren<Animator>();

    protected override void Update()
    {
        if (Type != PartType.Back || animator is null || owner?.AiCtrl?.AnimCtrl is not { animator: { } wearer } clips)
            return;
        animator.IsEnabled = wearer.IsEnabled;
        // A clip that the accessory's animator lacks is skipped, which leaves it in the state it
        // was in.
        if (wearer.IsEnabled && animator.HasState(clips.IsPlayingAnimFullName))
            animator.Play(clips.IsPlayingAnimFullName, 0, clips.currentPlayingState?.NormalizedTime ?? 0);
    }
}
