/*
 * Compares the player's level with a configured minimum whenever the widget is enabled, and shows
 * or hides the content object to match.
 */
using Common.ServiceLocator;
using Engine.Core;
using VazezeZezureduv.Progress;

namespace VazezeZezureduv.Boosters;

/// <summary>Hides the game screen's booster content on the first levels.</summary>
public class UIWidgetShowBoostersContentByLevelNumber : Behaviour
{
    internal SceneObject? _goBoostersContent;

    public void SetUp(SceneObject boostersContent) => _goBoostersContent = boostersContent;

    protected override void OnEnable()
    {
        // Without a content object nothing happens, so SetUp has to run before enabling.
        if (_goBoostersContent is null) return;
        // An unregistered progress service counts as level 1.
        var level = ServiceLocator.IsRegistered<ProgressLevelService>() ? ServiceLocator.Resolve<ProgressLevelService>().LevelNumber : 1;
        var min = ServiceLocator.IsRegistered<BoostersService>() ? ServiceLocator.Resolve<BoostersService>().MinLevelNumberToShowBoostersContent : new BoostersConfig().MinLevelNumberToShowBoostersContent;
        // The minimum itself shows the content: with a minimum of 5, level 4 hides it and level 5
        // shows it.
        _goBoostersContent.SetActive(level >= min);
    }
}
