/*
 * Guards the table of emoji constants through reflection and a few exact values, so that a lost or
 * duplicated entry shows up.
 */
using System.Reflection;
using VantorixSDK.Module.Utilities.Extensions;

namespace Sdk.Tests.Extensions;

public class EmojiStringsTests
{
    [Fact]
    public void Table_shape()
    {
        var fields = typeof(EmojiStrings).GetFields(BindingFlags.Public | BindingFlags.Static);
        Assert.Equal(848, fields.Length);
        Assert.Equal(["BodyBuilder", "FlexedArm"], fields[^2..].Select(f => f.Name));
        var values = fields.ToDictionary(f => f.Name, f => (string)f.GetRawConstantValue()!);
        // Counts whole code points, not chars. The other 11 constants are sequences, such as
        // BodyBuilder, whose symbol is followed by a variation selector.
        Assert.Equal(837, values.Values.Count(v => v.EnumerateRunes().Count() == 1));
        Assert.Equal("#", EmojiStrings.Hash);
        Assert.Equal("0", EmojiStrings.Zero);
        Assert.Equal("\U0001F1E8 \U0001F1F3", EmojiStrings.Cn);
        Assert.Equal("\U0001F3CB\uFE0F", EmojiStrings.BodyBuilder);
        Assert.Equal("\U0001F233", EmojiStrings.U7A7A);
        Assert.Equal("\U0001F4AF", EmojiStrings._100);
        Assert.Equal(values.Count, values.Values.Distinct().Count());
    }
}
