/*
 * Component whose Refresh deactivates its owner unconditionally, so refreshing hides it.
 */
namespace FrameWork;

public class GambleEnterBtn : Component
{
    public void Refresh() => Owner.SetActive(false);
}
