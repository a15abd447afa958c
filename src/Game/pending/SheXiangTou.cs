/*
 * Component with an optional AI ID, null until assigned.
 */
namespace FrameWork;

public class SheXiangTou : Component
{
    public string? AppointAIID { get; set; }
}
