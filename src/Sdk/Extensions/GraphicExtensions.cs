/*
 * Replaces a graphic's alpha, keeping its other three colour components.
 */
using Engine.UI;

namespace VantorixSDK.Module.Utilities.Extensions;

public static class GraphicExtensions
{
    public static void SetAlpha(this Graphic graphic, float value) => graphic.Color = graphic.Color with { W = value };
}
