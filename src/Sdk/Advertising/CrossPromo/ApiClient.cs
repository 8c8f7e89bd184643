/*
 * Loads the promotion document from the packaged resources and gives its text to
 * AdSourcesConfiguration.Parse. A missing resource and a failed load both end as null text.
 */
using VantorixSDK.Core.Config;

namespace VantorixSDK.Module.Advertising.CrossPromo;

/// <summary>Reads the packaged document: the one the settings name, else the built-in one.</summary>
public sealed class ApiClient(CrossPromoSettings settings) : BaseApiClient
{
    public const string LocalDataResourceName = "local_crosspromo_data";

    public override IAdSourcesConfigurationContext? GetAdSourcesConfigurationAsync(CancellationToken cancellation)
    {
        var name = string.IsNullOrEmpty(settings.LocalCreativesJson) ? LocalDataResourceName : settings.LocalCreativesJson;
        string? text = null;
        try
        {
            if (SdkResources.Exists(name)) text = SdkResources.Store.LoadText(SdkResources.KeyOf(name) + ".json");
        }
        catch (Exception e) when (e is Engine.Content.ContentException or ArgumentException)
        {
            text = null;
        }
        // Stands outside the try, so the InvalidDataException for null or unreadable text reaches
        // the caller.
        return AdSourcesConfiguration.Parse(text, settings);
    }
}
