/*
 * Prop list with one entry, Lamp, which is zero.
 */
namespace FrameWork;

public enum PropsName
{
    Lamp,
}
