/*
 * Checks through one scenario that a dot shows as soon as one of its types has a condition that
 * says yes, using a stub condition that counts how often it is asked, before and after the dot is
 * destroyed.
 */
using FrameWork;

namespace Windage.Game.Tests.Events;

public sealed class RedDotTests
{
    private sealed class Always(bool answer) : RedDotBase
    {
        public int Asked;

        public override bool ShowRedPointsOrNot(params object?[] args)
        {
            Asked++;
            return answer;
        }
    }

    [Fact]
    public void A_dot_lights_when_any_of_its_types_says_yes_and_an_empty_or_unknown_type_says_no() =>
        Scenario.Run(game =>
        {
            var dots = RedPointManager.Instance;
            var badge = new SceneObject("badge");
            var item = new SceneObject("dot").Add<RedDotItem>();
            item.redPoint = badge;
            item.types = [(RedDotType)7, RedDotType.Talent];
            // Registering the same dot twice makes each notification ask for it twice, which the 2
            // in the last assertion relies on.
            dots.Register(RedDotType.Talent, item);
            dots.Register(RedDotType.Talent, item);
            var yes = new Always(true);
            dots.RedDotConditionDict[RedDotType.Talent] = yes;

            Assert.False(dots.Check([]));
            Assert.False(dots.Check([(RedDotType)7]));
            Assert.True(dots.Check(item.types));

            // Switched off by hand, so only the notification can account for the badge being on
            // again.
            badge.SetActive(false);
            dots.NotifyAll(RedDotType.Talent);
            Assert.True(badge.IsActive);

            // A dot whose window is gone stays registered but is no longer asked about, for either of its registrations;
            // the lobby's own dots still are.
            var asked = yes.Asked;
            dots.NotifyAll(RedDotType.Talent);
            // The lobby's dots may ask too, so only the difference counts: 5 questions with the
            // dot must become 3 without it.
            var askedWithIt = yes.Asked - asked;
            item.Owner.DestroyNow();
            asked = yes.Asked;
            dots.NotifyAll(RedDotType.Talent);
            Assert.Equal(askedWithIt - 2, yes.Asked - asked);
        });
}
