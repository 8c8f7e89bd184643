/*
 * Pairs each engine key with the one or two Raylib keys that trigger it, and answers lookups in
 * both directions. Build fills Table once, when the class is initialised. RaylibInputSource walks
 * All to ask which engine keys are held, and passes keys from Raylib's press queue to TryMap,
 * which uses the reversed dictionary.
 */
using Engine.Input;
using Raylib_cs;

namespace Engine.Raylib;

/// <summary>Which Raylib keys make up each engine key (modifiers are left or right).</summary>
internal static class RaylibKeys
{
    private static readonly (Key Key, KeyboardKey Primary, KeyboardKey Secondary)[] Table = Build();

    /// <summary>
    /// Must stay below Table: static initialisers run in textual order, so above it Table would
    /// still be null. ToDictionary throws on a duplicate, so a Raylib key may appear in only one
    /// row.
    /// </summary>
    private static readonly Dictionary<KeyboardKey, Key> ByRaylibKey = Table
        .SelectMany(e => e.Secondary == KeyboardKey.Null ? new[] { (e.Primary, e.Key) } : [(e.Primary, e.Key), (e.Secondary, e.Key)])
        .ToDictionary(e => e.Item1, e => e.Item2);

    public static IReadOnlyList<(Key Key, KeyboardKey Primary, KeyboardKey Secondary)> All => Table;

    /// <summary>The engine key a Raylib key is part of; false for keys the game does not read.</summary>
    public static bool TryMap(KeyboardKey raylibKey, out Key key) => ByRaylibKey.TryGetValue(raylibKey, out key);

    private static (Key, KeyboardKey, KeyboardKey)[] Build()
    {
        var list = new List<(Key, KeyboardKey, KeyboardKey)>();
        // These three loops add the same offset to both enums, so letters, digits and function
        // keys must be consecutive and equally ordered in each.
        for (int i = 0; i < 26; i++) list.Add((Key.A + i, KeyboardKey.A + i, KeyboardKey.Null));
        for (int i = 0; i < 10; i++) list.Add((Key.Digit0 + i, KeyboardKey.Zero + i, KeyboardKey.Null));
        for (int i = 0; i < 12; i++) list.Add((Key.F1 + i, KeyboardKey.F1 + i, KeyboardKey.Null));
        list.AddRange(
        [
            (Key.LeftArrow, KeyboardKey.Left, KeyboardKey.Null),
            (Key.RightArrow, KeyboardKey.Right, KeyboardKey.Null),
            (Key.UpArrow, KeyboardKey.Up, KeyboardKey.Null),
            (Key.DownArrow, KeyboardKey.Down, KeyboardKey.Null),
            (Key.Space, KeyboardKey.Space, KeyboardKey.Null),
            (Key.Enter, KeyboardKey.Enter, KeyboardKey.KpEnter),
            (Key.Escape, KeyboardKey.Escape, KeyboardKey.Null),
            (Key.Tab, KeyboardKey.Tab, KeyboardKey.Null),
            (Key.Backspace, KeyboardKey.Backspace, KeyboardKey.Null),
            (Key.Shift, KeyboardKey.LeftShift, KeyboardKey.RightShift),
            (Key.Ctrl, KeyboardKey.LeftControl, KeyboardKey.RightControl),
            (Key.Alt, KeyboardKey.LeftAlt, KeyboardKey.RightAlt),
            (Key.Backquote, KeyboardKey.Grave, KeyboardKey.Null),
        ]);
        return list.ToArray();
    }
}
