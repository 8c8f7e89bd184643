/*
 * Pins the numeric values of the advertising enums, which flag masks and integer casts between
 * them depend on.
 */
using VantorixSDK.Module.Advertising;

namespace Sdk.Tests.Advertising;

public class AdTypesTests
{
    /// <summary>
    /// 7 is 1 | 2 | 4, so a type passes only if its bits lie within the lowest three.
    /// </summary>
    [Theory]
    [InlineData(AdType.RewardedVideo, true)]
    [InlineData(AdType.Interstitial, true)]
    [InlineData(AdType.Banner, true)]
    [InlineData(AdType.InGameAds, false)]
    public void Seven_covers_the_three_full_screen_and_banner_types(AdType type, bool covered) =>
        Assert.Equal(covered, ((AdType)7).HasFlag(type));

    [Fact]
    public void Cross_promotion_types_share_the_numbers_of_the_advert_types()
    {
        Assert.Equal((int)AdType.Banner, (int)CrossPromoAdType.Banner);
        Assert.Equal((int)AdType.InGameAds, (int)CrossPromoAdType.InGameAds);
        Assert.Equal(-1, (int)AdActionResultType.Unknown);
        Assert.Equal(4, (int)AdActionResultType.NotAvailable);
    }
}
