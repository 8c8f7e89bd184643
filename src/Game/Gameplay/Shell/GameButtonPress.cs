using Engine.Core;
using Game.Gameplay.Events;

namespace Game.Gameplay.Shell;

/// <summary>Sits on a gameplay button and turns its click into <see cref="GameEvent.GameButtonPress"/>.</summary>
public sealed class GameButtonPress : Behaviour
{
    public GameButton type;
    public int param;

    public void OnClick() => GameEvent.GameButtonPress?.Invoke(type, param);

    /// <summary>Presses the button from a tool.</summary>
    public void Test() => OnClick();
}
