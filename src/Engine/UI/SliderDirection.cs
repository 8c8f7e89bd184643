/*
 * Picks the axis, x or y, along which a slider fills.
 */
namespace Engine.UI;

public enum SliderDirection { LeftToRight, BottomToTop }
