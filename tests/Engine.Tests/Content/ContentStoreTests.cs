/*
 * Checks how ContentStore reads files below its root, which keys it refuses and how it finds a
 * default root. Each test gets a temporary folder with a content folder inside it, and the store
 * is rooted at the inner one. That leaves room beside the root for files that a key must not
 * reach. LevelConfig is the JSON shape used here and is borrowed by ContentLoaderTests.
 */
using Engine.Content;
using Engine.Tests.Persistence;
using Newtonsoft.Json;

namespace Engine.Tests.Content;

public class ContentStoreTests : IDisposable
{
#pragma warning disable CS0649 // set by the JSON reader
    public sealed class LevelConfig
    {
        /// <summary>
        /// Required, so a file without Name is an error even though the field has an initial value.
        /// </summary>
        [JsonRequired] public string Name = "";
        /// <summary>
        /// The 1 must survive when a file leaves the member out; the first test relies on it.
        /// </summary>
        public int Difficulty = 1;
        /// <summary>
        /// Written in JSON as a plain string key; a number there is an error, as the theory below
        /// checks.
        /// </summary>
        public AssetReference<LevelConfig> Next;
    }
#pragma warning restore CS0649

    private readonly TempFolder _dir = new();
    private readonly ContentStore _store;

    public ContentStoreTests()
    {
        Directory.CreateDirectory(_dir.File("content"));
        _store = new ContentStore(_dir.File("content"));
    }

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void LoadsAValidFileKeepingDefaults()
    {
        _dir.Write("content/levels/one.json", "{\"Name\":\"Park\",\"Next\":\"levels/two\"}");

        var level = _store.LoadJson<LevelConfig>("levels/one");

        Assert.Equal("Park", level.Name);
        Assert.Equal(1, level.Difficulty);
        Assert.Equal("levels/two", level.Next.Key);
        Assert.Equal(["levels/one"], _store.GetJsonKeys("levels"));
    }

    /// <summary>
    /// Each row breaks one rule: unknown member, missing required member, wrong value type, a $type
    /// entry, text cut short, a number for a reference, and an empty file.
    /// </summary>
    [Theory]
    [InlineData("{\"Name\":\"a\",\"Difficultty\":2}", "Difficultty")]
    [InlineData("{\"Difficulty\":2}", "Name")]
    [InlineData("{\"Name\":\"a\",\"Difficulty\":\"hard\"}", "Difficulty")]
    [InlineData("{\"Name\":\"a\",\"$type\":\"System.Object\"}", "$type")]
    [InlineData("{\"Name\":\"a\",", "")]
    [InlineData("{\"Name\":\"a\",\"Next\":5}", "Next")]
    [InlineData("", "no value")]
    public void BadFilesNameTheFileAndTheMember(string json, string member)
    {
        _dir.Write("content/levels/bad.json", json);

        var ex = Assert.Throws<ContentException>(() => _store.LoadJson<LevelConfig>("levels/bad"));

        Assert.Contains("content/levels/bad.json", ex.Message);
        Assert.Contains(member, ex.Message);
        Assert.Equal("levels/bad.json", ex.File);
    }

    [Fact]
    public void MissingFileIsAContentError()
    {
        var ex = Assert.Throws<ContentException>(() => _store.LoadText("nothing.txt"));
        Assert.Contains("content/nothing.txt", ex.Message);
    }

    [Theory]
    [InlineData("")]
    [InlineData("../secret.txt")]
    [InlineData("levels/../../secret.txt")]
    [InlineData("/etc/passwd")]
    [InlineData("levels\\one.json")]
    [InlineData("levels//one.json")]
    [InlineData("./levels/one.json")]
    [InlineData("outside/secret.txt")]
    public void KeysThatLeaveTheFolderAreRefused(string key)
    {
        // A missing file raises ContentException too, so the targets must exist for the refusal to
        // mean anything. From content, ../secret.txt reaches a real file, and so does
        // outside/secret.txt through the link. The spellings with // and ./ would name the
        // existing one.json, yet are refused for their form.
        _dir.Write("secret.txt", "not content");
        _dir.Write("content/levels/one.json", "{}");
        Directory.CreateSymbolicLink(_dir.File("content/outside"), _dir.Path);

        Assert.Throws<ContentException>(() => _store.LoadText(key));
    }

    [Fact]
    public void LinksThatStayInsideAreFollowed()
    {
        _dir.Write("content/real/a.txt", "inside");
        // The relative target is resolved from the link's own folder, so alias leads to
        // content/real, still below the root.
        Directory.CreateSymbolicLink(_dir.File("content/alias"), "real");

        Assert.Equal("inside", _store.LoadText("alias/a.txt"));
    }

    [Fact]
    public void DefaultRootIsTheRepositoryContentFolderElseNextToTheApp()
    {
        // The solution file marks the repository, four folders above bin. Once it is deleted the
        // answer moves next to bin although the upper content folder still exists, so the marker
        // decides and not the folder.
        _dir.Write("Yomzi.sln", "");
        var bin = Directory.CreateDirectory(_dir.File("src/App/bin/Debug")).FullName;
        Assert.Equal(_dir.File("content"), ContentStore.FindDefaultRoot(bin));

        File.Delete(_dir.File("Yomzi.sln"));
        Assert.Equal(Path.Combine(bin, "content"), ContentStore.FindDefaultRoot(bin));
    }
}
