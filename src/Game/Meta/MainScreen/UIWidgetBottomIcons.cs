using Common.ServiceLocator;
using Engine.Core;
using Engine.Core.Tasks;
using Engine.UI;
using VazezeZezureduv.App;

namespace VazezeZezureduv.MainScreen;

/// <summary>The main tab's icon and caption, from the app configuration when it overrides them, else from this widget's own record.</summary>
public sealed class UIWidgetBottomIcons : Behaviour
{
    internal Image? _iconMain;
    internal Label? _textMain;
    internal UIMainIconConfig _mainIconConfig = new();

    public void SetUp(Image? iconMain, Label textMain, UIMainIconConfig mainIconConfig)
    {
        _iconMain = iconMain;
        _textMain = textMain;
        _mainIconConfig = mainIconConfig;
    }

    protected override void OnCreate() => AsyncSetup().Forget();

    private async Task AsyncSetup()
    {
        // The tab bar is made with the screens, before the meta app has registered.
        while (!ServiceLocator.IsRegistered<EconomicsApp>()) await GameTask.NextFrame(DestroyCancellationToken);
        var app = ServiceLocator.Resolve<EconomicsApp>();
        var appConfig = app.EconomicsConfig.UIMainIconConfig;
        var config = appConfig.IsOverride ? appConfig : _mainIconConfig;
        if (_iconMain is not null && !string.IsNullOrEmpty(config.Icon)) _iconMain.Sprite = config.Icon;
        if (_textMain is not null) _textMain.Text = app.LocalizationConfig.Text(config.LocalizedText);
    }
}
