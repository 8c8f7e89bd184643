/*
 * Pairs one in-game promotion's data with its loaded clip or its playback address.
 */
using Platform.Video;

namespace VantorixSDK.Module.Advertising.CrossPromo;

public sealed class InGameAdsAdContent(IInGameAdsAdData adData) : AdContent<IInGameAdsAdData>(adData)
{
    public string VideoFilePath { get; set; } = "";
    public VideoClip? VideoClip { get; set; }
}
