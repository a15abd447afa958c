/*
 * Singleton exposing a holiday flag and a list; IsInHoloday consults neither and returns false for
 * any type.
 */
namespace FrameWork;

public class HolidaySystem : Singleton<HolidaySystem>
{
    public AsyncLoadProcess Init(AsyncLoadProcess token) => token.SetComplete();

    public bool isHoliday;
    public List<HolidayType> runingDay = [];

    public bool IsInHoloday(HolidayType type) => false;

    public void CheckSendMial() { }
}
