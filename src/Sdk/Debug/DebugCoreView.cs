/*
 * Holds the panel's parts and ties its close button to VXSDKDebug while the view is enabled.
 * DebugObjects fills it through SetUp, and DebugBuilder then hangs tab rows and pages under the
 * two parents.
 */
using Engine.Core;
using Engine.UI;

namespace VantorixSDK.Debug;

/// <summary>The panel: a tab area over a page area, and a close button.</summary>
public sealed class DebugCoreView : Behaviour
{
    internal RectTransform? _rectTransform;
    internal Transform? _tabsParent;
    internal Transform? _contentParent;
    internal Button? _closeButton;

    public RectTransform? RectTransform => _rectTransform;
    /// <summary>
    /// Falls back to the view's own transform until SetUp has run, so callers get a usable parent.
    /// </summary>
    public Transform TabsParent => _tabsParent ?? Transform;
    public Transform ContentParent => _contentParent ?? Transform;

    public void SetUp(RectTransform rectTransform, Transform tabsParent, Transform contentParent, Button closeButton)
    {
        _rectTransform = rectTransform;
        _tabsParent = tabsParent;
        _contentParent = contentParent;
        _closeButton = closeButton;
    }

    protected override void OnEnable()
    {
        if (_closeButton is not null) _closeButton.OnClick += Close;
    }

    /// <summary>
    /// Mirrors OnEnable, so showing and hiding the panel repeatedly does not stack Close handlers.
    /// </summary>
    protected override void OnDisable()
    {
        if (_closeButton is not null) _closeButton.OnClick -= Close;
    }

    private static void Close() => VXSDKDebug.Instance.SetDebugActive(false);
}
