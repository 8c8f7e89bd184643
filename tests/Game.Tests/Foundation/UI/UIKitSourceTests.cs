/*
 * Reads the game's C# sources as plain text and fails when a line that matches a pattern sits
 * outside the places allowed to hold it. The colour and button tests go through Offenders, which
 * walks the source folder found by GameSources and passes each remaining file to Matches. The
 * field-write test walks the same folder through SourceFiles but hands whole file texts to
 * ForeignFieldWrites, because it must also look for declarations. Two more tests run the patterns
 * on input known to match, so that a broken pattern or path can't look like a pass.
 */
using System.Text.RegularExpressions;

namespace Game.Tests.UI;

/// <summary>
/// The game's colours come from the palette and its buttons from the button factory: a scan of the
/// game's sources finds no other place that makes either.
/// </summary>
public sealed class UIKitSourceTests
{
    /// <summary>
    /// Allowed paths are relative to the game's source folder, use forward slashes and are compared
    /// exactly, case included. When such a file is moved, its path here must change too, or its own
    /// lines are reported as offenders.
    /// </summary>
    private const string Palette = "Foundation/UI/UIStyle.cs";
    private const string ButtonFactory = "Foundation/UI/UIButtons.cs";

    // Files that compute colours rather than pick them: pictures drawn pixel by pixel, and the level
    // scene's own materials, which are not interface.
    private static readonly string[] ComputedColours =
    [
        "Meta/PlayerProfile/AvatarPictures.cs",
        "Meta/Rewards/RewardIcons.cs",
        "Gameplay/Collectables/ArtMaterials.cs",
        "Gameplay/Collectables/Collectable.cs",
        "Gameplay/Effects/EditorGridDual.cs",
    ];

    // A four-number constructor (the form every colour literal takes), any Vector4 constructor,
    // the white and clear constants, and the palette's own byte helper.
    private static readonly Regex ColourLiteral = new(
        @"new(\s+Vector4)?\s*\(\s*-?[\d.]+f?\s*,\s*-?[\d.]+f?\s*,\s*-?[\d.]+f?\s*,\s*-?[\d.]+f?\s*\)|new\s+Vector4\s*\(|Vector4\.(One|Zero|UnitW)\b|\bRgba?\(",
        RegexOptions.Compiled);

    /// <summary>
    /// The type argument must be exactly Button, with or without its namespace, so adding a
    /// component such as UIButtonScalable does not match.
    /// </summary>
    private static readonly Regex ButtonMade = new(@"AddComponent<\s*(Engine\.UI\.)?Button\s*>\s*\(", RegexOptions.Compiled);

    [Fact]
    public void Only_the_palette_makes_colours()
    {
        // The allowed list is the palette plus the files that compute colours; every other source
        // file is searched.
        var offenders = Offenders(ColourLiteral, [Palette, .. ComputedColours]);
        Assert.True(offenders.Count == 0, "Colours made outside the palette:\n" + string.Join("\n", offenders));
    }

    [Fact]
    public void Only_the_button_factory_adds_buttons()
    {
        var offenders = Offenders(ButtonMade, [ButtonFactory]);
        Assert.True(offenders.Count == 0, "Buttons made outside the factory:\n" + string.Join("\n", offenders));
    }

    [Fact]
    public void The_scan_sees_the_palette_and_the_factory_at_work()
    {
        // Guards the two tests above against passing on an empty or moved source folder.
        Assert.NotEmpty(Matches(ColourLiteral, Palette));
        // Matches opens the named file directly, so a moved factory throws here and a pattern that
        // no longer fits gives an empty list.
        Assert.NotEmpty(Matches(ButtonMade, ButtonFactory));
    }

    // A write to another object's underscore field: plain, compound or null-conditional assignment.
    private static readonly Regex ForeignFieldWrite = new(
        @"(?<!\w)(?!this\b)\w+\??\.(?<field>_\w+)\s*(=(?![=>])|\+=|-=|\?\?=)", RegexOptions.Compiled);

    [Fact]
    public void Views_take_their_parts_through_their_own_set_up()
    {
        var root = GameSources();
        var offenders = new List<string>();
        // The whole file is read at once because a field's declaration may stand anywhere in it,
        // far from the write that is being judged.
        foreach (var relative in SourceFiles(root))
            offenders.AddRange(ForeignFieldWrites(File.ReadAllText(Path.Combine(root, relative))).Select(line => $"{relative}: {line}"));
        Assert.True(offenders.Count == 0, "Underscore fields set from outside their type's file:\n" + string.Join("\n", offenders));
    }

    [Fact]
    public void The_field_write_scan_flags_a_builder_and_spares_the_view_itself()
    {
        // Three writes to flag, then three lines to spare: a comparison, whose equals sign is
        // followed by another, a commented-out write, and a write through this.
        const string builder = """
            var widget = root.AddComponent<UIWidgetCoins>();
            widget._text = label;
            widget._count += 1;
            other?._icon = image;
            if (widget._text == null) return;
            // widget._text = label;
            this._own = 1;
            """;
        Assert.Equal(["widget._text = label;", "widget._count += 1;", "other?._icon = image;"], ForeignFieldWrites(builder));

        // The same write as in the builder, but here the source declares _text itself. The
        // declaration carries an attribute and a nullable type, so both forms are covered.
        const string view = """
            public sealed class UIWidgetCoins : Behaviour
            {
                [JsonProperty] internal Label? _text;
                public static UIWidgetCoins Build(SceneObject root, Label label)
                {
                    var widget = root.AddComponent<UIWidgetCoins>();
                    widget._text = label;
                    return widget;
                }
            }
            """;
        Assert.Empty(ForeignFieldWrites(view));
    }

    /// <summary>Lines that write an underscore field the source itself does not declare.</summary>
    private static List<string> ForeignFieldWrites(string source)
    {
        var offenders = new List<string>();
        foreach (var raw in source.Split('\n'))
        {
            // Trimming also drops the carriage return that splitting on the line feed leaves
            // behind in files with Windows line ends.
            var line = raw.Trim();
            if (line.StartsWith("//", StringComparison.Ordinal)) continue;
            foreach (Match m in ForeignFieldWrite.Matches(line))
            {
                var field = Regex.Escape(m.Groups["field"].Value);
                // A declaration must start its line with an access modifier, after any attributes,
                // and end in = or ; right after the name. Excluding ; = ( ) in between keeps the
                // match from running through another statement or a parameter list.
                var declared = new Regex(@"^\s*(\[[^\]]*\]\s*)*(public|internal|private|protected)\b[^;=()]*\s" + field + @"\s*(=|;)", RegexOptions.Multiline);
                if (declared.IsMatch(source)) continue;
                offenders.Add(line);
                // One foreign write is enough to report the line, so a line with two of them is
                // listed once.
                break;
            }
        }
        return offenders;
    }

    /// <summary>
    /// Yields paths relative to the root, with backslashes turned into forward ones so that the
    /// filters work on Windows too. Build output is left out: obj at any depth, bin directly under
    /// the root.
    /// </summary>
    private static IEnumerable<string> SourceFiles(string root) =>
        Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(root, file).Replace('\\', '/'))
            .Where(relative => !relative.Contains("/obj/") && !relative.StartsWith("obj/", StringComparison.Ordinal)
                && !relative.StartsWith("bin/", StringComparison.Ordinal));

    /// <summary>
    /// Applies the same build-output filter as SourceFiles and also skips the allowed paths. Each
    /// hit is returned as path and line, ready for the failure message.
    /// </summary>
    private static List<string> Offenders(Regex pattern, string[] allowed)
    {
        var root = GameSources();
        var offenders = new List<string>();
        foreach (var file in Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(root, file).Replace('\\', '/');
            if (relative.Contains("/obj/") || relative.StartsWith("obj/", StringComparison.Ordinal)
                || relative.StartsWith("bin/", StringComparison.Ordinal) || allowed.Contains(relative)) continue;
            offenders.AddRange(Matches(pattern, relative).Select(line => $"{relative}: {line}"));
        }
        return offenders;
    }

    /// <summary>
    /// The pattern is tried on one trimmed line at a time, so a match has to lie within a single
    /// line. Lines that begin with // are skipped.
    /// </summary>
    private static List<string> Matches(Regex pattern, string relative) =>
        File.ReadLines(Path.Combine(GameSources(), relative))
            .Select(line => line.Trim())
            .Where(line => !line.StartsWith("//", StringComparison.Ordinal) && pattern.IsMatch(line))
            .ToList();

    /// <summary>
    /// Climbs from the folder of the test binaries until a folder holds the solution file, so the
    /// result does not depend on the working directory. Throws when no parent has it.
    /// </summary>
    private static string GameSources()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Yomzi.sln")))
                return Path.Combine(dir.FullName, "src", "Game");
        throw new DirectoryNotFoundException("No Yomzi.sln above " + AppContext.BaseDirectory);
    }
}
