/*
 * Checks the table that pairs engine keys with Raylib keys, in both directions. The first test
 * covers the whole table for gaps and duplicates, and the theories then sample single pairs
 * through All and TryMap.
 */
using Engine.Input;
using Raylib_cs;

namespace Engine.Raylib.Tests;

public class RaylibKeysTests
{
    [Fact]
    public void Every_key_maps_to_its_own_raylib_keys()
    {
        var engineKeys = Enum.GetValues<Key>().Where(k => k != Key.None).ToArray();
        Assert.Equal(engineKeys.Order(), RaylibKeys.All.Select(m => m.Key).Order());

        // A Null secondary means the key has only one Raylib key, so it is left out before looking
        // for duplicates. A Raylib key listed twice would make the way back ambiguous.
        var raylibKeys = RaylibKeys.All.SelectMany(m => new[] { m.Primary, m.Secondary }).Where(k => k != KeyboardKey.Null).ToArray();
        Assert.Equal(raylibKeys.Length, raylibKeys.Distinct().Count());
        Assert.DoesNotContain(RaylibKeys.All, m => m.Primary == KeyboardKey.Null);
    }

    [Theory]
    [InlineData(Key.A, KeyboardKey.A)]
    [InlineData(Key.Z, KeyboardKey.Z)]
    [InlineData(Key.Digit0, KeyboardKey.Zero)]
    [InlineData(Key.Digit9, KeyboardKey.Nine)]
    [InlineData(Key.F12, KeyboardKey.F12)]
    [InlineData(Key.Backquote, KeyboardKey.Grave)]
    public void Ranges_line_up_at_their_ends(Key key, KeyboardKey expected) =>
        Assert.Equal(expected, RaylibKeys.All.Single(m => m.Key == key).Primary);

    // The queue of presses reports Raylib keys: each maps back to its engine key, either side of a modifier included.
    [Theory]
    [InlineData(KeyboardKey.Backspace, Key.Backspace)]
    [InlineData(KeyboardKey.KpEnter, Key.Enter)]
    [InlineData(KeyboardKey.RightShift, Key.Shift)]
    [InlineData(KeyboardKey.Nine, Key.Digit9)]
    [InlineData(KeyboardKey.PrintScreen, Key.None)]
    public void Raylib_keys_map_back_to_engine_keys(KeyboardKey raylibKey, Key expected)
    {
        var found = RaylibKeys.TryMap(raylibKey, out var key);
        Assert.Equal(expected != Key.None, found);
        // The out value counts only when TryMap succeeds; Key.None in a case stands for no
        // mapping.
        Assert.Equal(expected, found ? key : Key.None);
    }
}
