using System.Globalization;
using Engine.Core;
using Engine.UI;

namespace Game.Gameplay.Hud;

/// <summary>One level number of the menu's level strip.</summary>
public sealed class LevelItem : Behaviour
{
    public SceneObject? root;
    public Label? text;
    public Image? backImage;

    /// <summary>Hides the item for level numbers of 0 or less; <paramref name="selected"/> is the strip's business.</summary>
    public void UpdateView(int levelNumber, bool selected, string? backSprite)
    {
        if (levelNumber <= 0)
        {
            root?.SetActive(false);
            return;
        }
        root?.SetActive(true);
        if (text is not null) text.Text = levelNumber.ToString(CultureInfo.InvariantCulture);
        if (backImage is not null) backImage.Sprite = backSprite;
    }
}
