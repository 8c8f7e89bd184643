/*
 * Fails when a C# file under src/Game lies outside the folder its declared namespace maps to. The
 * test finds the repository root by walking up to the solution file, skips build output, reads
 * namespaces from the source text by regex, and compares each file's folder with what
 * ExpectedFolders allows. Mismatches are collected first, so one run reports them together.
 */
using System.Text.RegularExpressions;

namespace Game.Tests;

/// <summary>In src/Game a folder is a namespace, so a type is found where its namespace says (README, Layout).</summary>
public partial class SourceLayoutTests
{
    /// <summary>
    /// A VazezeZezureduv namespace doesn't say which of these top folders holds it, so
    /// ExpectedFolders tries each in turn.
    /// </summary>
    private static readonly string[] FeatureParts = ["Meta", "Store", "Features"];

    [Fact]
    public void Every_file_of_the_game_sits_in_the_folder_of_its_namespace()
    {
        var game = Path.Combine(RepositoryRoot(), "src", "Game");
        var misplaced = new List<string>();
        var files = Directory.EnumerateFiles(game, "*.cs", SearchOption.AllDirectories)
            .Where(f => !IsBuildOutput(Path.GetRelativePath(game, f)))
            .ToList();
        // Without this, a scan that found no files would pass having checked nothing.
        Assert.NotEmpty(files);
        foreach (var file in files)
        {
            // Forward slashes match the form ExpectedFolders returns, whatever the platform's
            // separator.
            var folder = Path.GetRelativePath(game, Path.GetDirectoryName(file)!).Replace('\\', '/');
            // A file declaring several namespaces must sit in a folder that each of them accepts.
            var namespaces = Namespace().Matches(File.ReadAllText(file)).Select(m => m.Groups[1].Value).Distinct().ToList();
            if (namespaces.Count == 0) namespaces.Add("");
            foreach (var ns in namespaces)
                if (!ExpectedFolders(game, ns).Contains(folder))
                    misplaced.Add($"{folder}/{Path.GetFileName(file)}: {(ns == "" ? "(no namespace)" : ns)} belongs in {string.Join(" or ", ExpectedFolders(game, ns))}");
        }
        Assert.True(misplaced.Count == 0, string.Join("\n", misplaced));
    }

    private static IReadOnlyList<string> ExpectedFolders(string game, string ns)
    {
        switch (ns)
        {
            // The few types in no namespace are foundation widgets.
            case "" or "Common": return ["Foundation"];
            case "Common.VantorixSDKWrapper": return ["Meta/VantorixSDKWrapper"];
            case "Modules.UI": return ["Foundation/UI"];
            case "Utility": return ["Foundation/Utility"];
            case "_Game.Scripts.Timer": return ["Gameplay/Timer"];
            case "PuzzleSampleProject" or "VazezeZezureduv.Sample": return ["Tools/Sample"];
            case "UIExample": return ["Tools/UIExample"];
            case "VazezeZezureduv.SaveLoad": return ["Foundation/SaveLoad"];
            case "VazezeZezureduv.SharedMessages": return ["Foundation/SharedMessages"];
        }
        // Common.A.B gives Foundation/A/B. The exact names in the switch come first, so exceptions
        // such as Common.VantorixSDKWrapper don't get here.
        if (ns.StartsWith("Common.", StringComparison.Ordinal)) return ["Foundation/" + ns["Common.".Length..].Replace('.', '/')];
        if (ns.StartsWith("Game.", StringComparison.Ordinal)) return [ns["Game.".Length..].Replace('.', '/')];
        if (ns.StartsWith("VazezeZezureduv.", StringComparison.Ordinal))
        {
            var feature = ns["VazezeZezureduv.".Length..].Replace('.', '/');
            // VazezeZezureduv.Ads is looked up as Meta/Ads, Store/Ads and Features/Ads, and
            // whichever exist are accepted. If none does, all three are returned so the failure
            // message can name them.
            var found = FeatureParts.Select(part => $"{part}/{feature}").Where(f => Directory.Exists(Path.Combine(game, f))).ToList();
            return found.Count > 0 ? found : FeatureParts.Select(part => $"{part}/{feature}").ToList();
        }
        return ["(a root namespace of its own: add it to the README's Layout and here)"];
    }

    /// <summary>
    /// The trailing separator keeps a folder such as "binary" in the scan; only top-level bin and
    /// obj are skipped.
    /// </summary>
    private static bool IsBuildOutput(string relative) =>
        relative.StartsWith("bin" + Path.DirectorySeparatorChar, StringComparison.Ordinal)
        || relative.StartsWith("obj" + Path.DirectorySeparatorChar, StringComparison.Ordinal);

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Yomzi.sln"))) return dir.FullName;
        throw new InvalidOperationException("The tests run outside the repository.");
    }

    /// <summary>
    /// Multiline lets ^ match at every line start, so a namespace below the usings is found, but an
    /// indented one is not.
    /// </summary>
    [GeneratedRegex(@"^namespace\s+([\w.]+)", RegexOptions.Multiline)]
    private static partial Regex Namespace();
}
