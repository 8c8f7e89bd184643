namespace App.Tests;

/// <summary>One content folder a run: the one beside the game, or the one --content names, for every file in it.</summary>
public sealed class ContentFolderTests : IDisposable
{
    private readonly string _work = Path.Combine(Path.GetTempPath(), "yomzi-content-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_work)) Directory.Delete(_work, recursive: true);
    }

    // Each file is read at a different moment of the start (the SDK's settings before anything else, the
    // meta game's economics with the main scene, the level list with the gameplay), once, from the same folder.
    [Theory]
    [InlineData("sdk/VantorixSDKSettings.json", "\"isAttEnabled\"", "\"isAttEnabledd\"",
        "[Error] content/sdk/VantorixSDKSettings.json: Could not find member 'isAttEnabledd' at 'coreSettings.isAttEnabledd', line 5; did you mean 'isAttEnabled'?")]
    [InlineData("economics.json", "\"showMainScreenOnAppStartFromLeveNumber\": 3", "\"showMainScreenOnAppStartFromLeveNumber\": \"three\"",
        "[Error] content/economics.json: 'three' is not a whole number at 'progressLevelConfig.showMainScreenOnAppStartFromLeveNumber', line 13.")]
    [InlineData("gameplay.json", "\"difficulty\": \"Regular\"", "\"difficulty\": \"Regularr\"",
        "[Error] content/gameplay.json: \"Regularr\" is not one of Regular, Hard, VeryHard, SuperHard at 'levelsConfig.levels[0].difficulty', line 5; did you mean \"Regular\"?")]
    public void A_broken_file_in_the_named_content_folder_stops_the_run_with_one_message(string file, string find, string replace, string message)
    {
        var content = CopyContent();
        var path = Path.Combine(content, file);
        var text = File.ReadAllText(path);
        Assert.Contains(find, text);
        File.WriteAllText(path, ReplaceFirst(text, find, replace));

        var (code, errors) = Run(["--headless", "--accept-consent", "--frames", "600", "--content", content, "--data-dir", Path.Combine(_work, "data")]);

        Assert.Equal(3, code);
        // The line may end with the log's context (which part of the game was reading).
        Assert.StartsWith(message, Assert.Single(errors, l => l.Contains("content/")));
    }

    [Fact]
    public void A_whole_copy_named_by_the_flag_plays_and_the_log_says_which_folder_it_is()
    {
        var content = CopyContent();
        var data = Path.Combine(_work, "data");

        var (code, _) = Run(["--headless", "--accept-consent", "--frames", "240", "--content", content, "--data-dir", data]);

        Assert.Equal(0, code);
        Assert.Contains($"Content folder: {content}", File.ReadAllText(Path.Combine(data, "yomzi.log")));
    }

    private string CopyContent()
    {
        var source = Path.Combine(AppContext.BaseDirectory, "content");
        var target = Path.Combine(_work, "content");
        foreach (var file in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(target, Path.GetRelativePath(source, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
        return target;
    }

    private static string ReplaceFirst(string text, string find, string replace)
    {
        var at = text.IndexOf(find, StringComparison.Ordinal);
        return text[..at] + replace + text[(at + find.Length)..];
    }

    private static (int Code, string[] Errors) Run(string[] args)
    {
        var errors = new StringWriter();
        var before = Console.Error;
        Console.SetError(errors);
        try
        {
            return (Program.Main(args), errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        }
        finally
        {
            Console.SetError(before);
        }
    }
}
