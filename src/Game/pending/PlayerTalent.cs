/*
 * Talent query that answers false for whichever name is asked.
 */
namespace FrameWork;

public class PlayerTalent
{
    public bool CheckTalent(TalentName name) => false;
}
