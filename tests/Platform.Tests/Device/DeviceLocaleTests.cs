/*
 * Checks how DeviceLocale.FromLocale turns a system locale name into a SystemLanguage.
 */
using Engine.Localisation;
using Platform.Device;

namespace Platform.Tests.Device;

public class DeviceLocaleTests
{
    /// <summary>
    /// Encoding, modifier and region are ignored, except that for Chinese the region picks the
    /// script: CN gives simplified, TW traditional. Names without a language, empty text and null
    /// give Unknown.
    /// </summary>
    [Theory]
    [InlineData("fr_FR.UTF-8", SystemLanguage.French)]
    [InlineData("de_AT@euro", SystemLanguage.German)]
    [InlineData("en", SystemLanguage.English)]
    [InlineData("pt-BR", SystemLanguage.Portuguese)]
    [InlineData("zh_CN.UTF-8", SystemLanguage.ChineseSimplified)]
    [InlineData("zh_TW", SystemLanguage.ChineseTraditional)]
    [InlineData("nb_NO", SystemLanguage.Norwegian)]
    [InlineData("C.UTF-8", SystemLanguage.Unknown)]
    [InlineData("POSIX", SystemLanguage.Unknown)]
    [InlineData("", SystemLanguage.Unknown)]
    [InlineData(null, SystemLanguage.Unknown)]
    public void A_locale_name_gives_its_language(string? locale, SystemLanguage expected) =>
        Assert.Equal(expected, DeviceLocale.FromLocale(locale));
}
