/*
 * Clicking the button asks the registered EconomicsApp to force the next level; without a
 * registered app the click does nothing.
 */
using Common.ServiceLocator;
using Engine.Core;
using Engine.UI;
using VazezeZezureduv.App;

namespace VazezeZezureduv.GameScreen;

/// <summary>The game screen's developer overlay: a button that skips to the next level.</summary>
public sealed class UIDebugGameScreen : Behaviour
{
    internal Button? _buttonNextLevel;

    /// <summary>
    /// Call this before OnCreate, which subscribes to the button only once; a button given later
    /// gets no click handler.
    /// </summary>
    public void SetUp(Button nextLevel) => _buttonNextLevel = nextLevel;

    protected override void OnCreate()
    {
        if (_buttonNextLevel is not null) _buttonNextLevel.OnClick += OnClickedNextLevel;
    }

    protected override void OnDestroy()
    {
        if (_buttonNextLevel is not null) _buttonNextLevel.OnClick -= OnClickedNextLevel;
    }

    public void OnClickedNextLevel()
    {
        if (ServiceLocator.IsRegistered<EconomicsApp>()) ServiceLocator.Resolve<EconomicsApp>().DebugForceNextLevel();
    }
}
