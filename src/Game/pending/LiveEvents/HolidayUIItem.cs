/*
 * Component with start and end calls matched by holiday name.
 */
namespace FrameWork;

public class HolidayUIItem : Component
{
    public void StartHoliday(string name, bool withEffect) { }

    public void EndHoliday(string name) { }
}
