/*
 * Covers version comparison and the conversion of saved JSON between versions. VersionValidator
 * takes a model, whose data names the target version, and a JSON text, whose Version and SaveKey
 * members say what it holds. It then converts the text up or down, or gives it back unchanged when
 * there is nothing it can do. The nested classes are the smallest model, record and manager needed
 * to call it.
 */
using Engine.Diagnostics;
using Newtonsoft.Json.Linq;
using VantorixSDK.Module.Utilities;
using VantorixSDK.Module.Utilities.SaveLoad;
using VantorixSDK.Module.Utilities.SaveLoad.Abstractions;
using VantorixSDK.Module.Utilities.VersionConverter.VersionValidators;

namespace Sdk.Tests;

public class VersionTests
{
    /// <summary>
    /// Parts are compared as numbers, so 1.10 is above 1.9, and spaces around a part are ignored.
    /// When one version is a prefix of the other, the longer one is higher: 1.0 is below 1.0.0. A
    /// part that is empty or not a number gives -2.
    /// </summary>
    [Theory]
    [InlineData("1.0", "1.0", 0)]
    [InlineData("1.0", "1.1", -1)]
    [InlineData("1.10", "1.9", 1)]
    [InlineData("1.0", "1", 1)]
    [InlineData("1", "1.0", -1)]
    [InlineData("1.0", "1.0.0", -1)]
    [InlineData(" 1 .0", "1.0", 0)]
    [InlineData("1.0", "x.0", -2)]
    [InlineData("1.0", ".0", -2)]
    public void CompareVersions(string a, string b, int expected)
    {
        using var scope = new StoreScope();
        Assert.Equal(expected, Utils.AppUtils.CompareVersions(a, b));
        // Comparing two booleans checks both directions: the error is logged for -2 and is absent
        // for the other results.
        Assert.Equal(expected == -2, scope.Log.Of(LogLevel.Error).Any(e => e.Message.Contains("int.TryParse Error")));
    }

    /// <summary>
    /// The rows fit a part by part rule: each part of the second version must be at least the
    /// matching part of the first. So 1.2.0 against 2.0.0 is false because 0 is below 2, while
    /// 2.2.0 passes.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 3, 1, 2, 3, true)]
    [InlineData(1, 2, 0, 2, 0, 0, false)]
    [InlineData(1, 2, 0, 2, 2, 0, true)]
    [InlineData(1, 2, 0, 1, 3, 1, true)]
    [InlineData(1, 2, 3, 1, 2, 2, false)]
    [InlineData(2, 0, 0, 1, 9, 9, false)]
    public void IsVersionPlayable(int n1, int n2, int n3, int a1, int a2, int a3, bool expected) =>
        Assert.Equal(expected, Utils.AppUtils.IsVersionPlayable((n1, n2, n3), (a1, a2, a3)));

    private sealed class LevelRecord(string version) : ISaveData
    {
        public string SaveKey => "LevelSaveData";
        public string Version => version;
    }

    private sealed class Model(string version) : SaveModelBase<LevelRecord>(new NoManager())
    {
        public override string SaveLoadKey => "LevelSaveData";
        /// <summary>
        /// A property initializer runs before the base constructor, so Data is already set while
        /// SaveModelBase is being constructed.
        /// </summary>
        public override LevelRecord Data { get; } = new(version);
        protected override void SubscribeOnDataChanges() { }
    }

    /// <summary>
    /// Registration does nothing, so a test can create models freely without one affecting another.
    /// </summary>
    private sealed class NoManager : IDataManager
    {
        public void RegisterModel<T>(T model) where T : ISaveModel { }
        public void UnRegisterModel<T>(T model) where T : ISaveModel { }
    }

    [Fact]
    public void Example_chain_runs_up_and_down_keeping_member_position()
    {
        using var _ = new StoreScope();
        // Before and After surround the member to be renamed, so the name lists below also show
        // that a rename keeps its position.
        const string v10 = """{"Before":1,"Level":{"Value":7},"After":2,"Version":"1.0","SaveKey":"LevelSaveData"}""";
        var up = JObject.Parse(new VersionValidator().CheckVersionAndGetConvertedJson(new Model("1.3"), v10));
        Assert.Equal(["Before", "Level3", "After", "Version", "SaveKey"], up.Properties().Select(p => p.Name));
        Assert.Equal(300, (int)up["Level3"]!["Value"]!);
        Assert.Equal("1.3", (string?)up["Version"]);

        var down = JObject.Parse(new VersionValidator().CheckVersionAndGetConvertedJson(new Model("1.0"), up.ToString()));
        Assert.Equal(["Before", "Level", "After", "Version", "SaveKey"], down.Properties().Select(p => p.Name));
        // Going down gives 0 and not the 7 of the first text, so a trip up and back restores the
        // names and the version but not the value.
        Assert.Equal(0, (int)down["Level"]!["Value"]!);
        Assert.Equal("1.0", (string?)down["Version"]);
    }

    /// <summary>
    /// The result is compared as a string, so the text must come back unchanged, not merely as
    /// equal JSON. A missing Version, a null one and one equal to the model's all count as nothing
    /// to convert.
    /// </summary>
    [Theory]
    [InlineData("""{"Level":{"Value":1},"SaveKey":"LevelSaveData"}""")]
    [InlineData("""{"Level":{"Value":1},"Version":null,"SaveKey":"LevelSaveData"}""")]
    [InlineData("""{"Level":{"Value":1},"Version":"1.3","SaveKey":"LevelSaveData"}""")]
    public void Unversioned_or_current_text_is_given_back(string text) =>
        Assert.Equal(text, new VersionValidator().CheckVersionAndGetConvertedJson(new Model("1.3"), text));

    [Fact]
    public void Unknown_key_and_unmatched_step_end_with_an_error_not_a_hang()
    {
        using var scope = new StoreScope();
        const string otherKey = """{"Version":"1.0","SaveKey":"Other"}""";
        Assert.Equal(otherKey, new VersionValidator().CheckVersionAndGetConvertedJson(new Model("1.3"), otherKey));
        Assert.Contains(scope.Log.Entries, e => e.Message.Contains("There is No Converters for Other"));

        // The key has converters, but none starts at 0.5. The call must return the text as it was
        // instead of looping in search of the next step.
        const string noStep = """{"Level":{"Value":1},"Version":"0.5","SaveKey":"LevelSaveData"}""";
        Assert.Equal(noStep, new VersionValidator().CheckVersionAndGetConvertedJson(new Model("1.3"), noStep));
    }

    [Fact]
    public void Rename_of_a_missing_member_fails()
    {
        // The text lacks the Level member that the step from 1.0 to 1.1 renames. Unlike a missing
        // converter, which returns the text, this throws.
        const string text = """{"Other":1,"Version":"1.0","SaveKey":"LevelSaveData"}""";
        Assert.Throws<InvalidOperationException>(() => new VersionValidator().CheckVersionAndGetConvertedJson(new Model("1.1"), text));
    }
}
