/*
 * Writes the saved player name into a label. The profile service is looked up once in OnCreate;
 * each enabling then shows the current name and follows EventProfileUpdated until disabled.
 */
using Common.ServiceLocator;
using Engine.Core;
using Engine.UI;

namespace VazezeZezureduv.PlayerProfile;

/// <summary>The player's name, kept up to date while shown; it is the player's own text, so never read as markup.</summary>
public sealed class UIWidgetPlayerName : Behaviour
{
    internal Label? _textPlayerName;

    public void SetUp(Label textPlayerName) => _textPlayerName = textPlayerName;
    private PlayerProfileService? _cachedPlayerProfileService;

    protected override void OnCreate()
    {
        if (ServiceLocator.IsRegistered<PlayerProfileService>()) _cachedPlayerProfileService = ServiceLocator.Resolve<PlayerProfileService>();
    }

    protected override void OnEnable()
    {
        if (_cachedPlayerProfileService is null) return;
        // Catches up with a name changed while the widget was disabled and not subscribed.
        Show();
        _cachedPlayerProfileService.EventProfileUpdated += Show;
    }

    protected override void OnDisable()
    {
        if (_cachedPlayerProfileService is not null) _cachedPlayerProfileService.EventProfileUpdated -= Show;
    }

    private void Show()
    {
        // Without a label or service the text stays as it was. Escaping makes a name such as
        // "<b>Kit" appear as typed instead of turning bold.
        if (_textPlayerName is not null && _cachedPlayerProfileService is not null)
            _textPlayerName.Text = Label.Escape(_cachedPlayerProfileService.PlayerName);
    }
}
