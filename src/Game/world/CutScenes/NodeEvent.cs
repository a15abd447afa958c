/*
 * Follows the started and finished events of AnimatorObject, whichever cut-scene sends them, since
 * both handlers ignore the key.
 */
namespace FrameWork;

/// <summary>Hides its object while a cut-scene plays.</summary>
public sealed class NodeEvent : Component
{
    protected override void Started()
    {
        EventCenter.Register<string>(AnimatorObject.StartedEvent, Hide);
        EventCenter.Register<string>(AnimatorObject.FinishedEvent, Show);
    }

    /// <summary>
    /// Listening ends only with destruction, because the hidden object must still hear the event
    /// that shows it again.
    /// </summary>
    protected override void Destroyed()
    {
        EventCenter.Unregister<string>(AnimatorObject.StartedEvent, Hide);
        EventCenter.Unregister<string>(AnimatorObject.FinishedEvent, Show);
    }

    private void Hide(string cutScene) => Owner.SetActive(false);

    private void Show(string cutScene) => Owner.SetActive(true);
}
