/*
 * Runs the cross-promotion service on a fresh SDK scope, with no mediation beside it. The
 * constructor prepares preferences, reachability, content and settings and builds the service
 * without starting it, which leaves room for a test to write pictures before Start initialises it
 * and runs 0.2 seconds. Seconds then moves the world on. The content store and reachability are
 * static, so Dispose has to put them back before another test uses them.
 */
using Engine.Content;
using Newtonsoft.Json.Linq;
using Platform.Network;
using Sdk.Tests.Core;
using VantorixSDK;
using VantorixSDK.Core.Config;
using VantorixSDK.Core.Dispatching;
using VantorixSDK.Module.Advertising;
using VantorixSDK.Module.Advertising.CrossPromo;

namespace Sdk.Tests.Advertising.CrossPromo;

/// <summary>
/// A fresh SDK with a running world and the cross-promotion service over either the packaged
/// document or a small one written for the test (with placeholder pictures in a content folder of its own).
/// </summary>
internal sealed class CrossPromoRig : IDisposable
{
    private readonly SdkScope _scope;
    private readonly string? _folder;

    public CrossPromoRig(JObject? document = null, CrossPromoAdType formats = CrossPromoAdType.Banner | CrossPromoAdType.InGameAds,
        float refreshTime = 60f, Engine.Persistence.MemoryPreferenceStore? store = null)
    {
        _scope = new SdkScope();
        // Placed after the scope is created and before the service is built, so the service works
        // on the caller's preferences.
        if (store is not null) VantorixSDK.Module.Utilities.SaveLoad.PreferenceStorage.Store = store;
        NetworkReachability.Override = Reachability.ReachableViaLocalAreaNetwork;
        if (document is not null)
        {
            // The random name keeps rigs from sharing files. The document has to lie under "sdk"
            // with the name the client asks for, and replacing the store hides the packaged
            // content altogether, pictures included.
            _folder = Path.Combine(Path.GetTempPath(), "crosspromo-" + Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(Path.Combine(_folder, "sdk"));
            File.WriteAllText(Path.Combine(_folder, "sdk", ApiClient.LocalDataResourceName + ".json"), document.ToString());
            SdkResources.Store = new ContentStore(_folder);
        }
        var settings = new CrossPromoSettings { SupportedAdModules = formats };
        settings.BannerSettings.RefreshTime = refreshTime;
        // Settings and runner are bound before the service is built, so it can resolve them at any
        // point of its life.
        Vantorix.ServiceLocator.Bind<CrossPromoSettings>().FromInstance(settings);
        Vantorix.ServiceLocator.Bind<IRoutineRunner>().FromInstance(new Engine.Core.SceneObject("Runner").AddComponent<RoutineRunner>());
        Service = new CrossPromoService();
        Vantorix.ServiceLocator.Bind<ICrossPromoService>().FromInstance(Service);
    }

    public CrossPromoService Service { get; }
    public IEnumerable<string> Log => _scope.Lines;
    public Engine.Persistence.MemoryPreferenceStore Store => (Engine.Persistence.MemoryPreferenceStore)VantorixSDK.Module.Utilities.SaveLoad.PreferenceStorage.Store;

    /// <summary>
    /// Meant for a started rig whose formats include the one asked for; the null-forgiving marks
    /// only silence the compiler, so a missing source shows up as a null reference in the test.
    /// </summary>
    public BannerAdsSource Banner => (BannerAdsSource)Service.GetAdSource(CrossPromoAdType.Banner)!;
    public InGameAdsSource InGame => (InGameAdsSource)Service.GetAdSource(CrossPromoAdType.InGameAds)!;
    public CrossPromoBannerView BannerView => Service.ViewCanvas!.BannerView!;

    public CrossPromoRig Start()
    {
        Service.Initialize();
        Seconds(0.2);
        return this;
    }

    /// <summary>Writes a placeholder picture (only its header is read headless).</summary>
    public void Picture(string key, int width = 220, int height = 104)
    {
        // Needs a rig built with its own document, since otherwise there is no folder and
        // Path.Combine throws on null. Call it before Start, so the file exists when loading
        // begins.
        var path = Path.Combine(_folder!, key);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // 33 bytes are the 8-byte PNG signature and the 25-byte IHDR chunk. Width begins at 8 + 4
        // + 4 = 16 and height at 20, both big-endian; the remaining fields and the checksum stay
        // zero.
        var head = new byte[33];
        new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R' }.CopyTo(head, 0);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(head.AsSpan(16), width);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(head.AsSpan(20), height);
        File.WriteAllBytes(path, head);
    }

    public void Seconds(double s)
    {
        for (var t = 0.0; t < s - 1e-6; t += 0.05) _scope.Runtime!.Step(0.05f);
    }

    /// <summary>A promotion of the document format.</summary>
    public static JObject Promotion(string id, string appId, string contentType, string contentPath, string download = "", string background = "") => new()
    {
        ["CreativeName"] = "creative_" + id,
        ["CreativeId"] = id,
        ["AppName"] = "App " + id,
        ["CampaignName"] = "campaign_" + id,
        ["AndroidAppId"] = appId,
        ["IOSAppId"] = "",
        ["ArtInfoModels"] = new JArray(new JObject
        {
            ["ContentType"] = contentType,
            ["ContentPath"] = contentPath,
            ["DownloadButtonPath"] = download,
            ["BackgroundPath"] = background,
            ["BackgroundColor"] = "FFFFFF",
        }),
    };

    public void Dispose()
    {
        // The service stops while the scope is still alive, and the folder is deleted last, when
        // the content store no longer points at it.
        Service.Shutdown();
        NetworkReachability.Override = null;
        SdkResources.Store = new ContentStore();
        _scope.Dispose();
        if (_folder is not null) Directory.Delete(_folder, recursive: true);
    }
}
