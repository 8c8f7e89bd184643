using Engine.Content;
using Engine.Rendering;

namespace Game.Gameplay.Content;

/// <summary>Errors that name the content file and the member, and the small checks the level files share.</summary>
internal static class ContentErrors
{
    public static ContentException Fail(string file, string member, string message) =>
        new($"{ContentStore.FolderName}/{file}: {member}: {message}.", file, member);

    public static Color ParseColor(string file, string member, string? text)
    {
        if (!Color.TryParseHex(text, out var color))
            throw Fail(file, member, $"'{text}' is not a colour; write \"#rrggbb\" or \"#rrggbbaa\"");
        return color;
    }

    /// <summary>Refuses a key that would leave the content folder (or is malformed), naming the member that holds it.</summary>
    public static void CheckKey(ContentStore store, string file, string member, string key)
    {
        try { store.GetFullPath(key); }
        catch (ContentException e) { throw new ContentException($"{ContentStore.FolderName}/{file}: {member}: {e.Message}", file, member, e); }
    }
}
