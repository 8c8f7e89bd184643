using Common.ServiceLocator;
using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;

namespace VazezeZezureduv.PiggyBank;

/// <summary>Developer button that opens the piggy-bank popup as a full bank shows it (also F6).</summary>
public sealed class UIDebugMainScreenPiggyBank : Behaviour
{
    internal Button? _button;
    internal bool _isInfoFirst;

    public void SetUp(Button button) => _button = button;

    protected override void OnCreate()
    {
        if (!Log.IsDevelopmentBuild) SceneObject.Destroy(SceneObject);
    }

    protected override void OnEnable()
    {
        if (_button is not null) _button.OnClick += OpenPopup;
    }

    protected override void OnDisable()
    {
        if (_button is not null) _button.OnClick -= OpenPopup;
    }

    /// <summary>The popup of a full bank, whose price charges nothing unless the bank is really full.</summary>
    public static void OpenFull(bool isInfoFirst = false)
    {
        if (!Log.IsDevelopmentBuild || !ServiceLocator.IsRegistered<PiggyBankService>()) return;
        var piggy = ServiceLocator.Resolve<PiggyBankService>();
        Log.Info("Developer: the piggy-bank popup, full.");
        piggy.DebugOpenPopup(isInfoFirst, piggy.Config.MaxCapacityValue);
    }

    private void OpenPopup() => OpenFull(_isInfoFirst);
}
