/*
 * Draws the locked or open look of a store entry whenever the base class reports the store state.
 * The reason text is chosen first and the cover is switched after it. If neither reason applies,
 * the label keeps its last text.
 */
using Engine.Core;
using Engine.UI;

namespace VazezeZezureduv.Store;

/// <summary>Covers a store entry while the store is closed, saying why: not yet built, or opening at a later level.</summary>
public sealed class UIWidgetStoreBlocker : UIWidgetHandleContentByStoreState
{
    internal SceneObject? _goBlocker;
    internal Label? _textBlocker;
    internal string _localizedComingSoon = "Coming soon";
    internal string _localizedEnableFromLevelNumber = "From level {0}";
    internal Image? _iconImage;
    internal string? _normalSprite;
    internal string? _lockedSprite;

    protected override void DoUpdateView(bool isStoreEnabled)
    {
        // The base class calls this only once the service is cached, hence the null-forgiving
        // operator.
        var store = CachedStoreService!;
        // A disabled feature outranks the level, so no opening level is named for it.
        if (!store.StoreConfig.IsFeatureEnabled)
            SetText(Engine.Localisation.Localisation.Get(_localizedComingSoon));
        else if (store.IsStoreBlockedByCurrentLevelNumber(out var requiredLevel))
            SetText(string.Format(System.Globalization.CultureInfo.InvariantCulture, Engine.Localisation.Localisation.Get(_localizedEnableFromLevelNumber), requiredLevel));
        _goBlocker?.SetActive(!isStoreEnabled);
        if (_iconImage is not null) _iconImage.Sprite = isStoreEnabled ? _normalSprite : _lockedSprite;
    }

    private void SetText(string text)
    {
        if (_textBlocker is not null) _textBlocker.Text = Label.Escape(text);
    }
}
