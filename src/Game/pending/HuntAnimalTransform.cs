/*
 * AITransform whose ShowParticleRender takes a switch value without storing it.
 */
namespace FrameWork;

public class HuntAnimalTransform : AITransform
{
    public void ShowParticleRender(bool active) { }
}
