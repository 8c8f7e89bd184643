using System.Numerics;
using Engine.Core;
using Engine.UI;
using Modules.UI;
using static Modules.UI.PictureShapes;

namespace VazezeZezureduv.BattlePass;

/// <summary>What the battle pass's panels share: their sort order and the star they are drawn with.</summary>
public static class BattlePassViews
{
    public const int PopupSortOrder = 40;
    public const string StarSprite = "battle-pass/star";
    private const int StarPictureSize = 96;

    /// <summary>A gold star of <paramref name="size"/> on <paramref name="parent"/>.</summary>
    public static Image Star(SceneObject parent, Vector2 position, float size)
    {
        EnsureStarRegistered();
        var image = UIParts.Rect(parent, "Star", new(0.5f), position, new(size, size)).AddComponent<Image>();
        image.Sprite = StarSprite;
        image.Color = UIStyle.Gold;
        return image;
    }

    // White, so that each image tints it.
    private static void EnsureStarRegistered()
    {
        if (SpritePictures.TryGet(StarSprite, out _)) return;
        var rgba = new byte[StarPictureSize * StarPictureSize * 4];
        var aa = 2f / StarPictureSize;
        for (var y = 0; y < StarPictureSize; y++)
        for (var x = 0; x < StarPictureSize; x++)
        {
            var p = new Vector2((x + 0.5f) / StarPictureSize * 2f - 1f, 1f - (y + 0.5f) / StarPictureSize * 2f);
            var d = PictureShapes.Star(new Vector2(p.X, -p.Y), 0.98f, 0.45f);
            SetPixel(rgba, StarPictureSize, x, y, Vector3.One, Math.Clamp(0.5f - d / aa, 0f, 1f));
        }
        SpritePictures.Register(StarSprite, new SpritePicture(StarPictureSize, StarPictureSize, rgba));
    }
}
