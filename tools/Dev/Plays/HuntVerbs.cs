using FrameWork;
using FrameWork.Battle;
using FrameWork.Battle.Hunt;

namespace Windage.Dev.Plays;

/// <summary>The hunting duel's moves that a hand on the mouse could not make as surely.</summary>
public static class HuntVerbs
{
    /// <summary>Turns the hunter to a vital zone of the round's quarry, so that the next shot goes there.</summary>
    [PlayVerb]
    public static void AimPrey(Play play, E_BodyPort zone = E_BodyPort.Heart)
    {
        var hunt = BattleHuntController.Mode ?? throw play.Game.Failure("there is no hunting duel");
        var animal = hunt.GetCtrl<BattleHuntAICtrl>()?.Animal ?? throw play.Game.Failure("the round has no quarry");
        var part =
            animal.AnimalParts.FirstOrDefault(part => part.PartType == zone && part.Owner.IsActive)
            ?? throw play.Game.Failure($"the quarry has no {zone} to aim at");
        var role = Player.player.role ?? throw play.Game.Failure("the hunter is not on the ground");
        var aim = hunt.GetCtrl<BattlePlayerCtrl>() ?? throw play.Game.Failure("the hunter has no aim");
        role.Transform.LookAt(part.CentrePosition);
        aim.SetReferenceLine(role.Transform.EulerAngles, aim.ylimit, aim.xlimit);
    }

    /// <summary>Leaves the hunter so much hunting gold, as duels won and rifles bought would.</summary>
    [PlayVerb]
    public static void HuntingGold(Play play, int amount)
    {
        var gold = HunterPlayer.hunterPlayer.HunterGold;
        if (gold.ownCount > amount)
            gold.Spend(gold.ownCount - amount);
        else
            gold.Earn(amount - gold.ownCount);
        play.Game.Step();
    }

    /// <summary>Moves the hunter's score by so much, as a won or lost duel would, to stand him near a ground's mark.</summary>
    [PlayVerb]
    public static void HunterScore(Play play, int change)
    {
        HunterPlayer.hunterPlayer.UpdateHunterScore(change);
        play.Game.Step();
    }

    /// <summary>
    /// Plays on for so many seconds and fails if the duel moved meanwhile: its turn clock, whose turn it is, a shot
    /// of either hunter, or the rival's zoom.
    /// </summary>
    [PlayVerb]
    public static void ExpectDuelHeld(Play play, float seconds)
    {
        var hunt = BattleHuntController.Mode ?? throw play.Game.Failure("there is no hunting duel");
        var before = DuelNow(hunt);
        play.Game.StepSeconds(seconds);
        var after = DuelNow(hunt);
        if (after != before)
            throw play.Game.Failure($"the duel moved on in {seconds} s: {before} became {after}");
    }

    private static (float Clock, bool PlayersTurn, int Shots, float RivalZoom) DuelNow(BattleHuntController hunt) =>
        (
            MathF.Round(hunt.GetCtrl<BattleHuntTimerCtrl>()?.timeClock?.remainTime ?? 0, 2),
            hunt.IsPlayerRound,
            hunt.TaskCtrl?._HuntRountInfo.Sum(round => round.Shots(E_Role.Player).Count + round.Shots(E_Role.AI).Count)
                ?? 0,
            hunt.HunterRobot?.aimCurrentValue ?? 0
        );
}
