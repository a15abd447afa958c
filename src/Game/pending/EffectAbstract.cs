/*
 * Gives effects a base component; EffectController.Play adds one to each new object.
 */
namespace FrameWork.Art;

public class EffectAbstract : Component { }
