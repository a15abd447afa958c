/*
 * Gives animals their own type with HumanParticalBase's behaviour unchanged.
 */
namespace FrameWork;

public class AnimalParticalBase : HumanParticalBase { }
