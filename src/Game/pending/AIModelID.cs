/*
 * Names the AI models; the single member is 0, hence the default.
 */
namespace FrameWork;

public enum AIModelID
{
    Civilian_Man01,
}
