/*
 * Builds the roulette popup's object tree and hands back its UIPopup with the content switched
 * off. Build lays out the card, hint and spin buttons, while BuildBoard walks RingOrder and has
 * BuildCell make one prize cell for each position. The order in which cells are made is their
 * index: the field and Roulette_Anim collect them from the hierarchy, and prizes, runners and won
 * cells are counted by it. Components receive their parts through SetUp, so the parts are made
 * first.
 */
using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using Modules.UI;
using VazezeZezureduv.App;
using VazezeZezureduv.Rewards;
using static Modules.UI.UIParts;

namespace VazezeZezureduv.Roulette;

/// <summary>
/// Builds "RoulettePopup": a board of sixteen prize cells round the edge of a five by five grid,
/// clockwise from the top left, so that cell i and cell i + 8 face each other; the spin buttons under it.
/// </summary>
public static class RoulettePopupBuilder
{
    public const int SortOrder = 40;
    private const float CellSize = 156f;
    private const float CellGap = 12f;
    private static readonly Vector2 SpinButtonSize = new(520, 150);

    public static UIPopup Build(Transform parent)
    {
        var (popup, content) = UIPanelFrame.Popup(parent, UIPanelIds.RoulettePopup, UIPanelLook.DimmedPopup(SortOrder));
        var card = UIPanelFrame.Card(content, new(0, 0), new(960, 1440));
        UIPanelFrame.Header(card, "PRIZE ROULETTE", new(960, 160), new(760, 140), UIStyle.LightText, UIStyle.RouletteBoard);
        var close = UIButtons.Round(card, UI.CloseButtonName, new(1f, 1f), new(-70, -80), 100, UIStyle.Danger);
        Text(Rect(close.SceneObject, "X", new(0.5f), Vector2.Zero, new(100, 100)), "<b>X</b>", UIStyle.ButtonTextSize, UIStyle.LightText);

        var field = BuildBoard(card, new(0, 90));
        // The hint sits in the hollow of the ring, where three cells and two gaps leave 3 * 156 +
        // 2 * 12 = 492 units for its 440.
        var hint = Text(Rect(field.SceneObject, "Hint", new(0.5f), Vector2.Zero, new(440, 300)), "Spin and win the prizes the lights stop on!",
            UIStyle.BodySize, UIStyle.LightText).SceneObject;

        // Free, stop and advert controls share one place and size, so UIRoulettePopup must show at
        // most one of them at a time.
        var buttons = Rect(card, "Buttons", new(0.5f, 0f), new(0, 140), SpinButtonSize);
        var free = UIButtons.Pill(buttons, "FreeButton", "SPIN FREE", Vector2.Zero, SpinButtonSize, UIStyle.Free);
        var stop = UIButtons.Pill(buttons, "StopButton", "STOP", Vector2.Zero, SpinButtonSize, UIStyle.Danger);
        var adverts = Rect(buttons, "SpinPerAds", new(0.5f), Vector2.Zero, SpinButtonSize);
        var spin = MetaEndScreensBuilder.BuildRewardedAds(adverts, SpinButtonSize, "SPIN", "SPIN");
        stop.SceneObject.SetActive(false);

        var keys = content.AddComponent<DialogKeys>();
        keys.CancelButton = close.SceneObject;
        var view = content.AddComponent<UIRoulettePopup>();
        view.SetUp(spin, stop, free, close, hint, field);
        // SetUp has to come before the popup is opened, since OnEnable subscribes only to the
        // buttons it finds set.
        content.SetActive(false);
        return popup;
    }

    private static UIWidgetRouletteField BuildBoard(SceneObject card, Vector2 position)
    {
        // Five cells and four gaps give 5 * 156 + 4 * 12 = 828; the board adds 24 on each side,
        // 876 in all.
        var side = 5 * CellSize + 4 * CellGap;
        var board = Rect(card, "RouletteField", new(0.5f), position, new(side + 48, side + 48));
        Rounded(board, UIStyle.RouletteBoard, UIStyle.CornerRadius);
        var field = board.AddComponent<UIWidgetRouletteField>();
        var bounce = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.65f, 1.15f), new Keyframe(1f, 1f));
        var frame = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
        // The glow flares up, dips to 0.6 and returns to 1, so a won cell flashes before it stays
        // lit.
        var selected = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.3f, 1f), new Keyframe(0.6f, 0.6f), new Keyframe(1f, 1f));
        var i = 0;
        foreach (var (column, row) in RingOrder())
        {
            // Column 2, row 2 is the centre and y grows upwards: cell 0 at (0, 0) lands on (-336,
            // 336), and cell 8 at (4, 4) on (336, -336).
            var at = new Vector2((column - 2) * (CellSize + CellGap), (2 - row) * (CellSize + CellGap));
            BuildCell(board, i++, at, bounce, frame, selected);
        }
        board.AddComponent<Roulette_Anim>();
        return field;
    }

    // The outer ring of a five by five grid, clockwise from the top left.
    private static IEnumerable<(int Column, int Row)> RingOrder()
    {
        // The horizontal runs take the corners, so the side runs cover rows 1 to 3 alone: 5 + 3 +
        // 5 + 3 = 16 cells, none repeated.
        for (var c = 0; c < 5; c++) yield return (c, 0);
        for (var r = 1; r < 4; r++) yield return (4, r);
        for (var c = 4; c >= 0; c--) yield return (c, 4);
        for (var r = 3; r > 0; r--) yield return (0, r);
    }

    // Under the plate the lit cell a runner shows; over it the won glow, the prize and the stars.
    private static void BuildCell(SceneObject board, int index, Vector2 at, AnimationCurve bounce, AnimationCurve frame, AnimationCurve selected)
    {
        var cell = Rect(board, "Cell" + index, new(0.5f), at, new(CellSize, CellSize));
        Rounded(Rect(cell, "Runner", new(0.5f), Vector2.Zero, new(CellSize, CellSize)), UIStyle.Gold, 28f);
        // The plate is 7 units smaller on each side, which leaves a gold rim; scaled to zero, it
        // uncovers the whole gold cell.
        var hole = Rect(cell, "FrameHole", new(0.5f), Vector2.Zero, new(CellSize - 14, CellSize - 14));
        Rounded(hole, UIStyle.Tile, 24f);
        var won = Rect(cell, "Selected", new(0.5f), Vector2.Zero, new(CellSize, CellSize));
        Rounded(won, UIStyle.RouletteWon, 28f);
        var wonGroup = won.AddComponent<CanvasGroup>();
        wonGroup.Alpha = 0f;
        var icon = Rect(cell, "Icon", new(0.5f), new(0, 16), new(92, 92)).AddComponent<Image>();
        icon.RaycastTarget = false;
        var count = Text(Rect(cell, "Count", new(0.5f), new(0, -50), new(CellSize, 50)), "", UIStyle.SmallSize - 6, UIStyle.RewardCount);
        var prize = cell.AddComponent<UIWidgetRewardIconAndCount>();
        prize.SetUp(icon, count);

        var burst = Rect(cell, "Stars", new(0.5f), Vector2.Zero, new(CellSize, CellSize));
        var stars = new Image[6];
        for (var s = 0; s < stars.Length; s++)
        {
            var star = Rect(burst, "Star" + s, new(0.5f), Vector2.Zero, new(18, 18));
            stars[s] = Rounded(star, UIStyle.GoldLight, 4f);
            stars[s].RaycastTarget = false;
            star.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f);
            star.SetActive(false);
        }
        var fx = burst.AddComponent<RouletteStarsFx>();
        // The stars fly 0.55 * 156 = 85.8 units, a little more than the 78 from the cell's middle
        // to its side.
        fx.SetUp(stars, CellSize * 0.55f);

        cell.AddComponent<UIWidgetRouletteFieldItem>().SetUp(wonGroup, hole.Transform, fx, prize, bounce, frame, selected);
    }
}
