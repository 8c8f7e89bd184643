/*
 * Pins the exact wording of errors that ContentStore.LoadJson raises for bad JSON. Load writes the
 * text to content/pack.json in a temporary folder, reads it back as a Pack and returns the
 * ContentException for comparison. Pack and Entry supply the shapes that go wrong, while Wallet
 * covers members whose spelling in a file differs from the field name. One theory calls
 * ContentJsonError.Nearest directly, the source of the spelling hints.
 */
using Engine.Content;
using Engine.Tests.Persistence;
using Newtonsoft.Json;

namespace Engine.Tests.Content;

public class ContentJsonErrorTests : IDisposable
{
#pragma warning disable CS0649 // set by the JSON reader
    /// <summary>
    /// The member names and their order show up in the expected messages, so renaming or reordering
    /// them breaks the theory below.
    /// </summary>
    public enum Difficulty { Regular, Hard, VeryHard }

    public sealed class Pack
    {
        /// <summary>
        /// The attribute makes an absent list an error; the initializer alone would let the file
        /// load with an empty one.
        /// </summary>
        [JsonRequired] public List<Entry> levels = [];
        public float speed;
    }

    public sealed class Entry
    {
        /// <summary>
        /// Without the attribute a missing difficulty would quietly read as Regular, the zero value
        /// of the enum.
        /// </summary>
        [JsonRequired] public Difficulty difficulty;
        public int startPointIndex;
        public bool timed;
        public string? level;
    }

    /// <summary>
    /// The mixed field spellings are deliberate input: a leading underscore, a capital first
    /// letter, and an underscore on a required member.
    /// </summary>
    public sealed class Wallet
    {
        public int _coinsCount;
        public int LivesCount;
        [JsonRequired] public int _skipsCount;
    }
#pragma warning restore CS0649

    private readonly TempFolder _dir = new();

    public void Dispose() => _dir.Dispose();

    // Each error says the file, what was wrong with which value, where (member path and line) and what
    // would do there, in the file's own terms: none of the code's type names.
    [Theory]
    [InlineData("{\n\"levels\": [\n{ \"difficulty\": \"Regularr\" }\n]\n}",
        "content/pack.json: \"Regularr\" is not one of Regular, Hard, VeryHard at 'levels[0].difficulty', line 3; did you mean \"Regular\"?")]
    [InlineData("{\n\"levels\": [\n{ \"difficulty\": \"Easy\" }\n]\n}",
        "content/pack.json: \"Easy\" is not one of Regular, Hard, VeryHard at 'levels[0].difficulty', line 3.")]
    [InlineData("{\n\"levels\": [\n{ \"difficulty\": \"Hard\", \"startPointIndx\": 1 }\n]\n}",
        "content/pack.json: Could not find member 'startPointIndx' at 'levels[0].startPointIndx', line 3; did you mean 'startPointIndex'?")]
    [InlineData("{ \"levels\": [], \"colour\": 1 }",
        "content/pack.json: Could not find member 'colour' at 'colour', line 1; the members there are levels, speed.")]
    [InlineData("{ \"levels\": [ { \"difficulty\": \"Hard\", \"startPointIndex\": \"two\" } ] }",
        "content/pack.json: 'two' is not a whole number at 'levels[0].startPointIndex', line 1.")]
    [InlineData("{ \"levels\": [ { \"difficulty\": \"Hard\", \"startPointIndex\": 1.5 } ] }",
        "content/pack.json: 1.5 is not a whole number at 'levels[0].startPointIndex', line 1.")]
    [InlineData("{ \"levels\": [], \"speed\": \"fast\" }",
        "content/pack.json: 'fast' is not a number at 'speed', line 1.")]
    [InlineData("{ \"levels\": [ { \"startPointIndex\": 1 } ] }",
        "content/pack.json: the required member 'difficulty' is missing at 'levels[0]', line 1.")]
    [InlineData("{ \"levels\": { \"difficulty\": \"Hard\" } }",
        "content/pack.json: expected a list [...], found an object {...} at 'levels.difficulty', line 1.")]
    public void A_bad_value_is_reported_once_with_its_place_and_what_is_allowed(string json, string expected)
    {
        // The message shows the path with the root folder's name in front, while File is relative
        // to the root. The last assertion catches a .NET type name leaking in through the
        // namespace.
        var error = Load(json);
        Assert.Equal(expected, error.Message);
        Assert.Equal("pack.json", error.File);
        Assert.DoesNotContain("Engine.Tests", error.Message);
    }

    [Fact]
    public void Broken_syntax_keeps_the_readers_words_with_the_line()
    {
        var error = Load("{\n\"levels\" x []\n}");
        Assert.StartsWith("content/pack.json: Invalid character after parsing property name", error.Message);
        Assert.EndsWith("line 2.", error.Message);
    }

    /// <summary>
    /// One missing letter still matches, and so does a difference in case alone. The text lvl lacks
    /// two of the five letters of level, which is too far for such a short name, so null comes back
    /// and no hint is given.
    /// </summary>
    [Theory]
    [InlineData("startPointIndx", "startPointIndex")]
    [InlineData("STARTPOINTINDEX", "startPointIndex")]
    [InlineData("lvl", null)]
    public void The_nearest_name_is_offered_only_when_it_is_close(string typo, string? nearest) =>
        Assert.Equal(nearest, ContentJsonError.Nearest(typo, ["difficulty", "startPointIndex", "timed", "level"]));

    // Files spell members in camelCase without the code's underscore; the older spellings still read.
    [Theory]
    [InlineData("{ \"coinsCount\": 5, \"livesCount\": 2, \"_skipsCount\": 1 }")]
    [InlineData("{ \"_coinsCount\": 5, \"LivesCount\": 2, \"_skipsCount\": 1 }")]
    public void Both_spellings_of_a_member_read(string json)
    {
        // Both rows must fill the same three fields. The required _skipsCount keeps its underscore
        // in each row, so the required check has to accept that spelling too.
        _dir.Write("content/wallet.json", json);
        var wallet = new ContentStore(_dir.File("content")).LoadJson<Wallet>("wallet");
        Assert.Equal((5, 2, 1), (wallet._coinsCount, wallet.LivesCount, wallet._skipsCount));
    }

    [Fact]
    public void A_typo_is_pointed_at_the_files_spelling()
    {
        // The name coinCount is one letter short. The hint must offer coinsCount, as a file would
        // spell it, and not the field name _coinsCount.
        _dir.Write("content/wallet.json", "{ \"coinCount\": 5, \"_skipsCount\": 1 }");
        var error = Assert.Throws<ContentException>(() => new ContentStore(_dir.File("content")).LoadJson<Wallet>("wallet"));
        Assert.Equal("content/wallet.json: Could not find member 'coinCount' at 'coinCount', line 1; did you mean 'coinsCount'?", error.Message);
    }

    /// <summary>
    /// Assert.Throws demands exactly ContentException, so a raw reader exception escaping from the
    /// store fails the calling test.
    /// </summary>
    private ContentException Load(string json)
    {
        _dir.Write("content/pack.json", json);
        return Assert.Throws<ContentException>(() => new ContentStore(_dir.File("content")).LoadJson<Pack>("pack"));
    }
}
