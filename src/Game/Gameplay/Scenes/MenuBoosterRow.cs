using System.Numerics;
using Modules.UI;
using Engine.Core;
using Engine.UI;
using Game.Gameplay.Boosters;
using Game.Gameplay.Events;
using Game.Gameplay.Hud;
using Game.Gameplay.Shell;
using VazezeZezureduv.Coins;
using static Game.Gameplay.Hud.HudWidgets;

namespace Game.Gameplay.Scenes;

/// <summary>
/// Fits the three upgrade cards and the coin balance onto the shell's menu: the level picker moves up
/// and the Play button down to make room for the row of cards between them.
/// </summary>
public static class MenuBoosterRow
{
    public const float PickerY = 160f;
    public const float RowY = -280f;
    public const float PlayY = -620f;
    public const float CardStep = 335f;

    private static readonly BoosterButtonType[] Types =
        [BoosterButtonType.GenericSizeUp, BoosterButtonType.GenericTimeBoost, BoosterButtonType.GenericExpBoost];

    public static List<GenericBooster> Build(CoreUiController shell, CoinsService coins)
    {
        var main = shell.screens.First(s => s.screenType == CoreScreensType.MainScreen).obj!.Transform;
        Move(main, "LevelPicker", PickerY);
        Move(main, "Play", PlayY);

        var row = Child(main, "Boosters", Center, new Vector2(0, RowY), new Vector2(3 * CardStep, BoosterButtons.GenericSize.Y));
        var cards = Types.Select((t, i) => BoosterButtons.CreateGeneric(row.Transform, t, Center, new Vector2((i - 1) * CardStep, 0))).ToList();

        var pill = Box(main, "Coins", new Vector2(1f, 1f), new Vector2(-40, -60), new Vector2(280, 100), HudArt.Panel, 50f, pivot: new Vector2(1f, 1f));
        var coin = Box(pill.Transform, "Coin", Left, new Vector2(18, 0), new Vector2(68, 68), HudArt.Gold, 34f, pivot: Left);
        Box(coin.Transform, "Shine", Center, new Vector2(-10, 12), new Vector2(20, 20), UIStyle.FadedText, 10f);
        var counter = pill.SceneObject.AddComponent<CoinCounter>();
        counter.coins = coins;
        counter.text = Text(pill.Transform, "Balance", "", 52f, HudArt.White, new Vector2(180, 90), new Vector2(40, 0));
        // Enabled before its fields were set: show the balance now.
        pill.SceneObject.SetActive(false);
        pill.SceneObject.SetActive(true);
        return cards;
    }

    private static void Move(Transform screen, string name, float y)
    {
        if (screen.Find(name)?.SceneObject.GetComponent<RectTransform>() is { } rect)
            rect.AnchoredPosition = rect.AnchoredPosition with { Y = y };
    }
}
