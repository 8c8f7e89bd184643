using Engine.Core;
using Engine.Diagnostics;
using Game.Store;
using Platform.Ads;

namespace App;

/// <summary>
/// The rewarded adverts that pay for the in-level boosters: the desktop's test network, set up by
/// <c>test-ads.json</c> in the data folder when there is one, and the advert wrapper the booster buttons
/// ask. The one place that picks the advert network.
/// </summary>
internal static class RewardedAdverts
{
    /// <summary>Adds the network and the wrapper to the scene being built.</summary>
    public static void Compose(string dataDirectory)
    {
        var adverts = new SceneObject("RewardedAdverts");
        var network = adverts.AddComponent<TestRewardedAds>();
        network.Settings = Settings(Path.Combine(dataDirectory, RewardedAdSettings.FileName));
        adverts.AddComponent<AdsWrapper>();
    }

    private static RewardedAdSettings Settings(string path)
    {
        try
        {
            return RewardedAdSettings.Load(path);
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"{e.Message} The test adverts keep their defaults.");
            return new RewardedAdSettings();
        }
    }
}
