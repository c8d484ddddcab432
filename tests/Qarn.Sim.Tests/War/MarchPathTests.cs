/*
 * Runs MarchPath beside a plain list that gets the same additions and removals, and compares the
 * two after each round. The rounds leave 2, 1, 7, 2, 8, 8, 9 and 0 cells, so the path shrinks and
 * grows again before it ends empty. The last checks need that empty end.
 */
namespace Qarn.Sim.Tests;

public class MarchPathTests
{
    [Fact]
    public void A_path_gives_its_cells_in_order_while_steps_take_them_and_new_cells_are_added()
    {
        var path = new MarchPath();
        var expected = new List<int>();
        int next = 100;
        // Steps and additions interleaved, so that the cells move down to the start and the room grows, more than once.
        foreach ((int add, int take) in new[] { (3, 1), (1, 2), (6, 0), (0, 5), (9, 3), (2, 2), (40, 39), (1, 10) })
        {
            var more = Enumerable.Range(next, add).ToList();
            next += add;
            // Single cells go through Add and the rest through AddRange, which also gets an empty
            // batch in the fourth round.
            if (more.Count == 1)
                path.Add(more[0]);
            else
                path.AddRange(more);
            expected.AddRange(more);
            for (int step = 0; step < take; step++)
            {
                Assert.Equal(expected[0], path.TakeFirst());
                expected.RemoveAt(0);
            }
            Assert.Equal(expected, path);
            Assert.Equal(expected.Count, path.Count);
            if (expected.Count > 0)
                Assert.Equal(expected[^1], path[^1]);
        }
        Assert.Empty(path);
        Assert.Throws<InvalidOperationException>(() => path.TakeFirst());
        Assert.Throws<ArgumentOutOfRangeException>(() => path[0]);

        path.AddRange([7, 8]);
        path.Clear();
        Assert.Empty(path);
        // An army that was given no path is standing still.
        Assert.False(new WorldArmy { Cell = 1 }.Marching);
    }
}
