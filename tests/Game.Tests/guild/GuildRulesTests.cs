/*
 * Checks two rules by calling their static methods directly, with no game running: which actions
 * one guild member is offered on another, and how a share of battle progress is spread over the
 * bar's stretches. The first is driven by a table of rank pairs, the second by a handful of worked
 * shares.
 */
using FrameWork;
using FrameWork.Data;
using static FrameWork.FunctionType;
using static FrameWork.GuildPositions;

namespace Windage.Game.Tests.Guild;

public sealed class GuildRulesTests
{
    /// <summary>
    /// Each row gives the source, the viewer's rank, the target's rank and the actions in the order
    /// expected, since the comparison is by sequence. Under Chat the ranks change nothing in these
    /// rows, while under Rank they decide between promotion, demotion and removal.
    /// </summary>
    public static TheoryData<FunctionSource, GuildPositions, GuildPositions, FunctionType[]> Offers =>
        new()
        {
            { FunctionSource.Chat, Member, President, [CheckPlayerInfo, Report, Block] },
            { FunctionSource.Chat, President, Member, [CheckPlayerInfo, Report, Block] },
            { FunctionSource.Rank, Elders, Member, [CheckPlayerInfo, Report] },
            { FunctionSource.Rank, VicePresident, Member, [CheckPlayerInfo, Promotion, KickOut, Report] },
            { FunctionSource.Rank, VicePresident, Elders, [CheckPlayerInfo, Demotion, KickOut, Report] },
            { FunctionSource.Rank, VicePresident, VicePresident, [CheckPlayerInfo, Report] },
            { FunctionSource.Rank, VicePresident, President, [CheckPlayerInfo, Report] },
            { FunctionSource.Rank, President, Member, [CheckPlayerInfo, Promotion, KickOut, Report] },
            { FunctionSource.Rank, President, VicePresident, [CheckPlayerInfo, Promotion, Demotion, KickOut, Report] },
        };

    [Theory]
    [MemberData(nameof(Offers))]
    public void A_member_is_offered_only_what_the_two_ranks_allow(
        FunctionSource source,
        GuildPositions own,
        GuildPositions target,
        FunctionType[] offered
    ) => Assert.Equal(offered, GuildFunctionPopUI.Actions(source, own, target));

    [Fact]
    public void The_battle_bar_fills_each_stretch_between_milestones_and_an_exact_share_reaches_its_milestone()
    {
        // Six milestones bound five stretches, so the fill list has one entry fewer than this
        // list.
        List<UnionFightData> milestones =
        [
            .. new[] { 0f, 0.25f, 0.4f, 0.55f, 0.7f, 1f }.Select(share => new UnionFightData
            {
                PercentageProgress = share,
            }),
        ];
        // Two zeros have no ratio, so the shares must come out even instead of dividing zero by
        // zero.
        Assert.Equal((0.5f, 0.5f), GuildBattleWindowUI.Shares(0, 0));
        // 0.4 is exactly the milestone at index 2: the two stretches before it are full and the
        // next is still empty.
        var (reached, fills) = GuildBattleWindowUI.Fill(0.4f, milestones);
        Assert.Equal(2, reached);
        Assert.Equal([1f, 1f, 0f, 0f, 0f], fills);
        (reached, fills) = GuildBattleWindowUI.Fill(0.5f, milestones);
        Assert.Equal(2, reached);
        // From 0.4 to 0.55 is 0.15 wide, and 0.5 lies 0.1 into it, which fills two thirds.
        Assert.Equal(2f / 3, fills[2], 3);
        Assert.Equal(1f, GuildBattleWindowUI.Fill(1f, milestones).Fills[^1]);
    }
}
