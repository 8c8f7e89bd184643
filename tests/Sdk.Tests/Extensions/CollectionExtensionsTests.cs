/*
 * Pins down the edge behaviour of helpers for numbers, enums, stacks, lists and random picks,
 * mostly through plain calls that need no Runtime. Tests that depend on the exact course of the
 * random draws reseed RandomSource.Shared first, while the others assert something that should
 * hold whatever is drawn. Where log output matters, a MemoryLogSink is opened before the call,
 * since the error or warning comes in addition to the exception or the null result.
 */
using Engine.Diagnostics;
using Engine.Mathematics;
using VantorixSDK.Module.Utilities;
using VantorixSDK.Module.Utilities.Extensions;

namespace Sdk.Tests.Extensions;

public class CollectionExtensionsTests
{
    public enum Colour { Red, Green, Blue }

    private enum Lonely { Only }

    private sealed record Item(string Name, int Weight) : IWeighted;

    /// <summary>
    /// Values are cut, not rounded, so 1999 gives 1,9K and 999999 stays 999K instead of becoming
    /// 1,0M. One decimal follows a comma while the scaled number is below 100, and none from there
    /// on. Negative numbers come back unscaled.
    /// </summary>
    [Theory]
    [InlineData(999L, "999")]
    [InlineData(1000L, "1,0K")]
    [InlineData(1999L, "1,9K")]
    [InlineData(12345L, "12,3K")]
    [InlineData(123456L, "123K")]
    [InlineData(999999L, "999K")]
    [InlineData(1234567L, "1,2M")]
    [InlineData(1000000000L, "1,0B")]
    [InlineData(long.MaxValue, "9,2S")]
    [InlineData(-5000L, "-5000")]
    [InlineData(0L, "0")]
    public void ToCompactString(long value, string expected) => Assert.Equal(expected, value.ToCompactString());

    [Fact]
    public void ToCompactString_with_too_few_suffixes_fails()
    {
        Assert.Equal("1,5x", 1500L.ToCompactString(["", "x"]));
        // 1,500,000 has to be divided by 1000 twice, which asks for suffix index 2 in an array of
        // two. 1500 needs one division and so finds "x" at index 1.
        Assert.Throws<IndexOutOfRangeException>(() => 1_500_000L.ToCompactString(["", "x"]));
    }

    /// <summary>
    /// The results fit scaling by 100 and rounding halves to the even neighbour: 0.125 becomes 12.5
    /// and then 12, while 0.135 becomes 13.5 and then 14.
    /// </summary>
    [Theory]
    [InlineData(1.005f, 1.0f)]
    [InlineData(0.125f, 0.12f)]
    [InlineData(0.135f, 0.14f)]
    [InlineData(-2.345f, -2.34f)]
    public void RoundTo2Decimals(float value, float expected) => Assert.Equal(expected, value.RoundTo2Decimals());

    /// <summary>
    /// Input outside the source range is clamped to the ends of the target range. A source range of
    /// zero width, as in the last case, yields the target minimum instead of dividing by zero.
    /// </summary>
    [Theory]
    [InlineData(5f, 0f, 10f, 0f, 100f, 50f)]
    [InlineData(-5f, 0f, 10f, 0f, 100f, 0f)]
    [InlineData(15f, 0f, 10f, 0f, 100f, 100f)]
    [InlineData(3f, 2f, 2f, 7f, 9f, 7f)]
    public void Remap(float v, float inMin, float inMax, float outMin, float outMax, float expected) =>
        Assert.Equal(expected, v.Remap(inMin, inMax, outMin, outMax));

    /// <summary>
    /// The value 9 is not declared in the enum. It steps forward to the first member and back to
    /// the last, as if it stood just outside the list.
    /// </summary>
    [Theory]
    [InlineData(Colour.Red, Colour.Green, Colour.Blue)]
    [InlineData(Colour.Green, Colour.Blue, Colour.Red)]
    [InlineData(Colour.Blue, Colour.Red, Colour.Green)]
    [InlineData((Colour)9, Colour.Red, Colour.Blue)]
    public void Enum_next_and_prev_wrap(Colour src, Colour next, Colour prev)
    {
        Assert.Equal(next, src.Next());
        Assert.Equal(prev, src.Prev());
    }

    [Fact]
    public void Enum_random_picks()
    {
        Assert.Equal(3, EnumExtensions.EntriesCount<Colour>());
        for (var i = 0; i < 50; i++) Assert.NotEqual(Colour.Green, EnumExtensions.RandomFromWithExclude(Colour.Green));
        using var log = new MemoryLogSink();
        // Excluding the sole member leaves nothing to pick from, which is both logged and thrown.
        Assert.Throws<IndexOutOfRangeException>(() => EnumExtensions.RandomFromWithExclude(Lonely.Only));
        Assert.Contains(log.Of(LogLevel.Error), e => e.Message.Contains("Source IEnumerable is empty."));
    }

    [Fact]
    public void ExtendedStack_bounds_drop_the_far_end()
    {
        var stack = new ExtendedStack<int>(2);
        // Enumeration runs from the top. With room for two, pushing 3 drops 1 from the bottom and
        // leaves [3, 2].
        stack.Push(1);
        stack.Push(2);
        stack.Push(3);
        Assert.Equal([3, 2], stack);
        // Add works at the other end: 4 goes to the bottom and the top item, 3, is dropped to make
        // room.
        stack.Add(4);
        Assert.Equal([2, 4], stack.ToArray());
        // Replaces the top item, 2, without changing the count, so on an empty stack it has
        // nothing to replace and throws.
        stack.PushOverride(9);
        Assert.Equal(9, stack.Peek());
        Assert.Equal(9, stack.Pop());
        Assert.Equal(4, stack.Pop());
        // Peek on an empty stack returns the default value where Pop throws, so a 0 here does not
        // prove that an item exists.
        Assert.Equal(0, stack.Peek());
        Assert.Throws<InvalidOperationException>(() => stack.Pop());
        Assert.Throws<InvalidOperationException>(() => stack.PushOverride(1));
        Assert.Equal(0, stack.Count);
    }

    [Fact]
    public void ExtendedStack_removal()
    {
        var stack = new ExtendedStack<int>();
        foreach (var i in new[] { 1, 2, 3, 2, 4 }) stack.Add(i);
        // Only the first match counted from the top goes; the second 2 stays until the predicate
        // removes it.
        Assert.True(stack.Remove(2));
        Assert.Equal([1, 3, 2, 4], stack);
        stack.RemoveAll(i => i % 2 == 0);
        Assert.Equal([1, 3], stack);
        Assert.True(stack.Contains(3));
        stack.RemoveAll();
        Assert.Equal(0, stack.Count);
    }

    [Fact]
    public void GetRandomWeight_never_picks_weightless_items()
    {
        Item[] items = [new("a", 0), new("b", 5), new("c", 0)];
        for (var i = 0; i < 50; i++) Assert.Equal("b", items.GetRandomWeight().Name);
        // Items without weight can't be drawn, so a list whose weights add up to zero fails just
        // like an empty one.
        Assert.Throws<IndexOutOfRangeException>(() => new[] { new Item("a", 0) }.GetRandomWeight());
        Assert.Throws<IndexOutOfRangeException>(() => Enumerable.Empty<Item>().GetRandomWeight());
    }

    [Fact]
    public void GetRandomWeight_follows_the_weights()
    {
        RandomSource.Shared.Reseed(3);
        Item[] items = [new("a", 1), new("b", 3)];
        var b = Enumerable.Range(0, 4000).Count(_ => items.GetRandomWeight().Name == "b");
        // A weight of 3 out of 4 predicts 3000 hits in 4000 draws. The band of 200 either way is
        // over seven standard deviations wide, and the seed makes the count repeatable.
        Assert.InRange(b, 2800, 3200);
    }

    [Fact]
    public void RandomInRange_includes_its_maximum()
    {
        for (var i = 0; i < 20; i++) Assert.Equal(0, 0.RandomInRange());
        var seen = Enumerable.Range(0, 300).Select(_ => 2.RandomInRange()).ToHashSet();
        Assert.Equal([0, 1, 2], seen.Order());
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(5, 4)]
    public void Shuffle_draws_once_per_position_but_the_last(int count, int draws)
    {
        // The seed is replayed below with the expected number of draws. The next value can only be
        // relied on to match if the shuffle moved the generator equally far, so an extra draw
        // inside Shuffle would change results for seeded callers.
        RandomSource.Shared.Reseed(11);
        var list = Enumerable.Range(0, count).ToList();
        list.Shuffle();
        var afterShuffle = RandomSource.Shared.Range(0, 1000);

        RandomSource.Shared.Reseed(11);
        for (var i = 0; i < draws; i++) RandomSource.Shared.Range(i, count);
        Assert.Equal(RandomSource.Shared.Range(0, 1000), afterShuffle);
        Assert.Equal(Enumerable.Range(0, count), list.Order());
    }

    [Fact]
    public void Random_element_failures_are_logged()
    {
        using var log = new MemoryLogSink();
        Assert.Throws<IndexOutOfRangeException>(() => Array.Empty<int>().GetRandomElement());
        // A dimension of length zero leaves the array without elements, even though the other one
        // is 3.
        Assert.Throws<IndexOutOfRangeException>(() => new int[0, 3].GetRandomElement());
        Assert.Contains(log.Of(LogLevel.Error), e => e.Message.Contains("Source array is empty."));

        var passes = 0;
        // Yields five items on the first enumeration and none on later ones. GetRandomElement thus
        // sees a count of five, then finds no item when it walks the sequence again, which leads
        // to the KeyNotFoundException.
        IEnumerable<int> Shrinking()
        {
            var n = passes++ == 0 ? 5 : 0;
            for (var i = 0; i < n; i++) yield return i;
        }
        Assert.Throws<KeyNotFoundException>(() => Shrinking().GetRandomElement());
        Assert.Contains(log.Of(LogLevel.Error), e => e.Message.Contains("Reason = unknown."));
    }

    [Fact]
    public void GetRandomAndRemove_takes_an_item_out_and_warns_when_empty()
    {
        // The flag is static, so the old value is put back in the finally block even when an
        // assertion fails; otherwise it would leak into other tests.
        var wasDev = Log.IsDevelopmentBuild;
        Log.IsDevelopmentBuild = true;
        try
        {
            using var log = new MemoryLogSink();
            var list = new List<string> { "x", "y" };
            var taken = list.GetRandomAndRemove();
            Assert.DoesNotContain(taken, list);
            Assert.Single(list);
            // An empty list gives null and a warning here, unlike GetRandomElement, which throws.
            Assert.Null(new List<string>().GetRandomAndRemove());
            Assert.Contains(log.Of(LogLevel.Warning), e => e.Message.Contains("Trying to get random from empty collection!"));
        }
        finally
        {
            Log.IsDevelopmentBuild = wasDev;
        }
    }

    [Fact]
    public void Two_dimensional_arrays_and_containment()
    {
        var grid = new int[3, 2];
        grid[2, 1] = 7;
        // X selects the first array dimension and Y the second, and GetSize reports the lengths in
        // the same order.
        Assert.Equal(7, grid.Get(new Int2(2, 1)));
        Assert.Equal(new Int2(3, 2), grid.GetSize());
        // With nothing to look for, "all" holds trivially and "any" can't hold.
        Assert.True(new[] { 1, 2, 3 }.ContainsAllItems([]));
        Assert.False(new[] { 1, 2, 3 }.ContainsAnyItems([]));
        Assert.False(new[] { 1, 2, 3 }.ContainsAllItems([3, 4]));
        Assert.True(new[] { 1, 2, 3 }.ContainsAnyItems([4, 3]));
        Assert.True(0.IsDefault());
        Assert.True(((string?)null).IsDefault());
        Assert.False("".IsDefault());
    }

    [Fact]
    public void List_walks_see_items_added_on_the_way()
    {
        IList<int> list = [1, 2];
        var seen = new List<(int, int)>();
        // The length is read again on each pass, so the items 10 and 20 appended during the first
        // two calls are visited too. The check for four items is what ends the walk.
        list.For((item, i) => { seen.Add((item, i)); if (list.Count < 4) list.Add(item * 10); });
        Assert.Equal([(1, 0), (2, 1), (10, 2), (20, 3)], seen);
        list.ForEach(null);
        var calls = new List<int>();
        // The action receives 0, 1 and 2. The negative count that follows calls nothing, so the
        // list stays at three entries.
        3.RepeatAction(calls.Add);
        (-1).RepeatAction(calls.Add);
        Assert.Equal([0, 1, 2], calls);
        Assert.Equal(1, list.GetFirst());
        Assert.Equal(20, list.GetLast());
    }
}
