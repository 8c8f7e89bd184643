/*
 * Checks that converting between Raylib and engine coordinates keeps x and turns y into height
 * minus y, both ways: in a 960 high window, 300 becomes 660 and back.
 */
using System.Numerics;

namespace Engine.Raylib.Tests;

public class ScreenSpaceTests
{
    [Theory]
    [InlineData(0, 0, 960, 0, 960)]     // Raylib's top-left is the engine's top-left (y = height)
    [InlineData(10, 960, 960, 10, 0)]   // bottom edge
    [InlineData(270, 300, 960, 270, 660)]
    public void Flips_y_about_the_window_height(float x, float y, int height, float ex, float ey)
    {
        Assert.Equal(new Vector2(ex, ey), ScreenSpace.ToEngine(new Vector2(x, y), height));
        Assert.Equal(new Vector2(x, y), ScreenSpace.ToRaylib(new Vector2(ex, ey), height));
    }
}
