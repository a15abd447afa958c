namespace FrameWork.Battle;

/// <summary>
/// What sets the monster mode apart. Its missions are the story's, played on the story's controller with the story's
/// HUD and results; what is its own is how the player takes over at the barricade, the kit and the shots.
/// </summary>
public sealed class MonsterRules(BattlePVEController story) : StoryRules(story)
{
    private const string Gloves = "Monster/RoleEquipment/PVP_Hand_04";

    // The soldiers at the barricade stand in the line of fire, so shots pass them by.
    public override bool ShotsPassFriends => true;

    // Only the composite bow's arrow goes on through the swarm.
    public override bool ShotStopsInFirstBody(WeaponType weapon) => weapon != WeaponType.CompositeArch;

    public override string[] PlayerOutfit => [Gloves];

    public override bool OffersEagleEye => false;

    public override string EntryStep(NodeQueue kind) =>
        kind == NodeQueue.PlayEnterAnim ? nameof(PlayMonsterEnterAnim) : base.EntryStep(kind);

    // The swarm plays over the mission's own music.
    public override bool StopsMusicAtFirstNode => false;

    // A won swarm's gold goes to the wheel.
    public override bool SpinsRewardWheel => true;

    public override void OnWon()
    {
        ChapterController.Instance.EndMonsterIntrusion();
        base.OnWon();
    }
}
