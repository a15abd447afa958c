/*
 * Puts a component pool and a list pool through awkward returns in one scenario, and checks what
 * the next request to each gives out.
 */
using FrameWork;
using FrameWork.Levels;

namespace Windage.Game.Tests;

public class ObjectPoolTests
{
    [Fact]
    public void Copies_come_back_oldest_first_and_destroyed_ones_are_passed_over() =>
        Scenario.RunBare(game =>
        {
            var (pool, shelf) = (new ObjectPool<Token>(new SceneObject().Add<Token>()), new SceneObject().Transform);
            var (first, second, third) = (pool.GetObject(null), pool.GetObject(null), pool.GetObject(null));
            third.Transform.Position = Vector3.One;
            // first goes back twice, and second is destroyed while it waits, so the next request
            // has to skip second and give out third.
            foreach (var copy in (Token[])[second, third, first, first])
                pool.ReturnObject(copy);
            second.Owner.DestroyNow();

            Assert.Same(third, pool.GetObject(shelf));
            Assert.Equal(
                (shelf, Vector3.Zero, 2),
                (third.Transform.Parent, third.Transform.LocalPosition, pool.UnUsed.Count)
            );

            // Once removed from the pool, first outlives the clearing that destroys third, though
            // third is out on loan.
            pool.RemoveObject(first);
            pool.ClearObject(destroy: true);
            game.Step();
            Assert.Equal((true, false, true), (first.Exists(), third.Exists(), pool.prefab.Exists()));

            var (kept, refilled) = (ListPool<Token>.Get(), ListPool<Token>.Get());
            ListPool<Token>.Release(kept);
            // Released twice, kept must still reach only one of the next two callers.
            ListPool<Token>.Release(kept);
            ListPool<Token>.Release(refilled);
            refilled.Add(first);
            Assert.Same(kept, ListPool<Token>.Get());
            Assert.NotSame(kept, ListPool<Token>.Get());
        });

    public sealed class Token : Component, IPoolObject;
}
