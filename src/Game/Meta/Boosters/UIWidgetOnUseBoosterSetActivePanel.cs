using Engine.Core;

namespace VazezeZezureduv.Boosters;

/// <summary>Hides a panel while a booster use waits for the level's answer.</summary>
public class UIWidgetOnUseBoosterSetActivePanel : UIWidgetOnUseBooster
{
    internal SceneObject? _goTargetPanel;

    protected override void DoUseBoosterRequest(string boosterId) => _goTargetPanel?.SetActive(false);

    protected override void DoUseBoosterResponse(string boosterId) => _goTargetPanel?.SetActive(true);
}
