/*
 * Keeps a sound radius, 0 until set; the effect methods do nothing.
 */
namespace FrameWork;

public class VocalizationObject : Component
{
    public float SoundRadius { get; set; }

    public void ShowEffect() { }

    public void CloseEffect() { }
}
