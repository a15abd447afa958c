/*
 * Adds breathing and draw-breaking requests to Weapon; neither changes state.
 */
namespace FrameWork;

public class CompositeBow : Weapon
{
    public void GameEndBreathing() { }

    public void BreakDraw() { }
}
