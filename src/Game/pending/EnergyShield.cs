/*
 * Takes a value, callback and owner; Init doesn't invoke the callback.
 */
namespace FrameWork;

public class EnergyShield : Component
{
    public void Init(float value, Action<float> onValueChange, AIBase owner) { }
}
