/*
 * Draws the balance once on enable, then on each update until disabled.
 */
using Engine.Core;
using Engine.UI;
using VazezeZezureduv.Coins;

namespace Game.Gameplay.Scenes;

/// <summary>Shows the coin balance and follows its changes.</summary>
public sealed class CoinCounter : Behaviour
{
    public CoinsService? coins;
    public Label? text;

    protected override void OnEnable()
    {
        // Assigning coins after this point has no effect until the component is enabled again.
        if (coins is null) return;
        coins.EventCoinsUpdated += Show;
        // The event reports only later changes, so the current balance is drawn here.
        Show(coins.Coins);
    }

    protected override void OnDisable()
    {
        if (coins is not null) coins.EventCoinsUpdated -= Show;
    }

    private void Show(int balance)
    {
        // N0 groups digits by the current culture: 3000 reads 3,000 in US English.
        if (text is not null) text.Text = $"<b>{balance:N0}</b>";
    }
}
