using Engine.Json;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Engine.Content;

/// <summary>
/// Reads data files under the content folder by key: a relative path with '/' separators.
/// A key that is empty, rooted, uses backslashes, has empty, "." or ".." segments, or leads out of
/// the folder through a symbolic link is refused with <see cref="ContentException"/>.
/// </summary>
/// <remarks>
/// Rules for content authors. A JSON file maps onto its type the way plain records do (public
/// fields, or members marked [JsonProperty]), their names spelt as <see cref="ContentContractResolver"/>
/// reads them: camelCase without the code's leading underscore, or the older spelling. Every member in the file must
/// exist on the type: an unknown or misspelt member is an error. A field the file must give is marked
/// <c>[JsonRequired]</c> (or <c>[JsonProperty(Required = Required.Always)]</c>); other fields keep the
/// value the type's constructor gives them. Errors name the file and the member.
/// Reading is thread-safe; the store holds no state but its root.
/// </remarks>
public sealed class ContentStore
{
    public const string FolderName = "content";
    private const string SolutionMarker = "Yomzi.sln";

    private static readonly JsonSerializer Serializer = CreateSerializer();

    private readonly Lazy<string> _realRoot;

    /// <param name="root">The content folder; when null, <see cref="FindDefaultRoot()"/>.</param>
    public ContentStore(string? root = null)
    {
        Root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root ?? FindDefaultRoot()));
        _realRoot = new Lazy<string>(() => ResolveLinks(Root));
    }

    public string Root { get; }

    /// <summary>
    /// The repository's content folder when running from a build tree (the nearest folder above the
    /// application that holds both <c>content/</c> and the solution file), else <c>content/</c> next to
    /// the application.
    /// </summary>
    public static string FindDefaultRoot() => FindDefaultRoot(AppContext.BaseDirectory);

    internal static string FindDefaultRoot(string baseDirectory)
    {
        for (var dir = new DirectoryInfo(baseDirectory); dir is not null; dir = dir.Parent)
        {
            var content = Path.Combine(dir.FullName, FolderName);
            if (Directory.Exists(content) && File.Exists(Path.Combine(dir.FullName, SolutionMarker)))
                return content;
        }
        return Path.Combine(baseDirectory, FolderName);
    }

    /// <summary>Reads and validates <c>content/&lt;key&gt;.json</c>.</summary>
    public T LoadJson<T>(string key)
    {
        var file = CheckKey(key) + ".json";
        var text = ReadFile(file);
        try
        {
            using var reader = JsonObjects.CreateReader(new StringReader(text));
            var value = Serializer.Deserialize<T>(reader);
            JsonObjects.EnsureEnd(reader);
            return value ?? throw new ContentException($"{Display(file)}: the file holds no value.", file);
        }
        catch (JsonException ex)
        {
            throw ContentJsonError.Create(ex, file, typeof(T), Serializer.ContractResolver, text);
        }
    }

    /// <summary>
    /// Maps <paramref name="token"/>, a part of the loaded file <paramref name="file"/> (relative, with its
    /// extension), onto <typeparamref name="T"/> by the rules of <see cref="LoadJson{T}"/>; errors name the file
    /// and the member's path from the file's root.
    /// </summary>
    public T? ToRecord<T>(JToken token, string file)
    {
        ArgumentNullException.ThrowIfNull(token);
        try
        {
            return token.ToObject<T>(Serializer);
        }
        catch (JsonException ex)
        {
            var text = File.Exists(GetFullPath(file)) ? LoadText(file) : null;
            throw ContentJsonError.Create(ex, file, typeof(T), Serializer.ContractResolver, text, token.Path);
        }
    }

    /// <summary>Reads a text file; <paramref name="relativePath"/> includes its extension.</summary>
    public string LoadText(string relativePath) => ReadFile(CheckKey(relativePath));

    /// <summary>Keys of the JSON files directly inside <paramref name="folder"/>, in ordinal order; none when it does not exist.</summary>
    public IReadOnlyList<string> GetJsonKeys(string folder)
    {
        var dir = FullPath(CheckKey(folder));
        if (!Directory.Exists(dir)) return [];
        return Directory.EnumerateFiles(dir, "*.json")
            .Select(f => folder + "/" + Path.GetFileNameWithoutExtension(f))
            .Order(StringComparer.Ordinal)
            .ToArray();
    }

    /// <summary>The absolute path of a key, after the same checks as a load.</summary>
    public string GetFullPath(string relativePath) => FullPath(CheckKey(relativePath));

    private string ReadFile(string file)
    {
        var path = FullPath(file);
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception ex) when (ex is FileNotFoundException or DirectoryNotFoundException)
        {
            throw new ContentException($"{Display(file)}: file not found (content folder {Root}).", file, null, ex);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new ContentException($"{Display(file)}: {ex.Message}", file, null, ex);
        }
    }

    private static string CheckKey(string key)
    {
        if (string.IsNullOrWhiteSpace(key))
            throw new ContentException("A content key must not be empty.");
        if (key.Contains('\\') || key.Contains('\0') || key.StartsWith('/') || Path.IsPathRooted(key))
            throw new ContentException($"Content key '{key}' must be a relative path with '/' separators.", key);
        foreach (var segment in key.Split('/'))
        {
            if (segment is "" or "." or "..")
                throw new ContentException($"Content key '{key}' must not have empty, '.' or '..' parts.", key);
        }
        return key;
    }

    private string FullPath(string key)
    {
        var full = Path.GetFullPath(Path.Combine(Root, key));
        if (!IsInside(full, Root) || !IsInside(ResolveLinks(full), _realRoot.Value))
            throw new ContentException($"Content key '{key}' leads outside the content folder.", key);
        return full;
    }

    private static bool IsInside(string path, string root) =>
        path.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal);

    // The path with every symbolic link along it followed; parts that do not exist are kept as they are.
    private static string ResolveLinks(string fullPath, int depth = 0)
    {
        if (depth > 32) throw new ContentException($"Too many symbolic links under {fullPath}.");
        var root = Path.GetPathRoot(fullPath)!;
        var current = root;
        foreach (var part in fullPath[root.Length..].Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries))
        {
            var next = Path.Combine(current, part);
            FileSystemInfo info = Directory.Exists(next) ? new DirectoryInfo(next) : new FileInfo(next);
            if (info.LinkTarget is { } target)
            {
                var absolute = Path.GetFullPath(target, current);
                next = ResolveLinks(absolute, depth + 1);
            }
            current = next;
        }
        return current;
    }

    private static string Display(string file) => FolderName + "/" + file;

    private static JsonSerializer CreateSerializer()
    {
        var settings = JsonRecords.CreateSettings();
        settings.ContractResolver = ContentContractResolver.Instance;
        settings.MissingMemberHandling = MissingMemberHandling.Error;
        return JsonSerializer.Create(settings);
    }
}
