/*
 * Checks Row by running it beside a plain List as the reference and comparing contents after each
 * random step. A second test uses a weak reference to see whether cutting a row releases the items
 * it drops.
 */
using Stripes.Engine.Collections;

namespace Stripes.Engine.Tests;

/// <summary>The row behind the match's lists keeps the order of a list through growing, removing and cutting.</summary>
public class RowTests
{
    [Fact]
    public void ARowKeepsTheOrderOfAListThroughEveryChange()
    {
        var row = new Row<string>(1);
        var list = new List<string>();
        // The fixed seed repeats the same sequence of operations on a given runtime.
        var random = new Random(3);
        for (var step = 0; step < 2000; step++)
        {
            switch (random.Next(4))
            {
                // Half the draws add, a quarter remove at an index and a quarter pop. Drawing 2 on
                // an empty list matches no case, so that step only compares.
                case 0 or 1:
                    var item = $"i{step}";
                    row.Add(item);
                    list.Add(item);
                    break;
                case 2 when list.Count > 0:
                    var at = random.Next(list.Count);
                    // Items carry their step number and are unique, so the first match must be at
                    // this index.
                    Assert.Equal(at, row.IndexOf(list[at]));
                    row.RemoveAt(at);
                    list.RemoveAt(at);
                    break;
                case 3:
                    Assert.Equal(list.Count > 0, row.TryPop(out var last));
                    if (list.Count > 0)
                    {
                        Assert.Equal(list[^1], last);
                        list.RemoveAt(list.Count - 1);
                    }

                    break;
            }

            Assert.Equal(list, row.Items.ToArray());
        }
    }

    [Fact]
    public void ACutRowLetsGoOfWhatItDropped()
    {
        var row = new Row<object>(4);
        var dropped = AddDropped(ref row);
        row.Add("kept");
        row.Truncate(1);
        // The row is still used below, so it stays reachable, and the object can die only if
        // Truncate cleared its slot.
        GC.Collect();

        Assert.False(dropped.IsAlive);
        Assert.Equal(["kept"], row.Items.ToArray());
        Assert.Equal(-1, row.IndexOf("gone"));
    }

    // Its own method, so that nothing on the test's stack holds the dropped item.
    private static WeakReference AddDropped(ref Row<object> row)
    {
        row.Add("kept");
        var item = new object();
        row.Add(item);
        return new WeakReference(item);
    }
}
