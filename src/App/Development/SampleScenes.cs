using Engine.Content;
using Engine.Core;
using PuzzleSampleProject;
using VazezeZezureduv.App;

namespace App.Development;

/// <summary>
/// Development scene "sample": the meta game on the sample's cube game instead of the real levels,
/// started by the sample's own entry point in a scene of its own, over the shipped meta content.
/// </summary>
internal static class SampleScenes
{
    public const string EntrySceneName = "SampleEntry";
    public const string MainSceneName = "SampleMain";

    public static void Register(SceneManager scenes, string contentRoot, Platform.Store.IStoreBackEnd store)
    {
        scenes.Register(EntrySceneName, _ => SampleSceneBuilder.BuildEntry(EntrySceneName, MainSceneName));
        scenes.Register(MainSceneName, _ =>
        {
            var content = new ContentStore(contentRoot);
            var meta = SampleSceneBuilder.BuildMain(EconomicsConfigLoader.Load(content), content, store);
            Common.GameTexts.Apply(meta.LocalizationConfig);
        });
    }
}
