/*
 * Singleton whose isHoliday, isTurn and runingDay are set from outside; none of them influences
 * IsInHoloday, which returns false.
 */
namespace FrameWork;

public class HolidaySystem : Singleton<HolidaySystem>
{
    public AsyncLoadProcess Init(AsyncLoadProcess token) => token.SetComplete();

    public bool isHoliday;
    public bool isTurn;
    public List<HolidayType> runingDay = [];

    public bool IsInHoloday(HolidayType type) => false;

    public void CheckSendMial() { }
}
