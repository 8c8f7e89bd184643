/*
 * Gives the controller one handle on a window that PrivacyPolicyPopup builds and wires through the
 * internal fields. The controller sets the texts once, then sizes the window, shows or hides it,
 * and listens to its buttons as the screen changes.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace VantorixSDK.Privacy;

/// <summary>One layout of the consent popup (portrait or landscape): its texts, links, icon and button.</summary>
public sealed class PrivacyWindowView : Behaviour
{
    internal Button _acceptButton = null!;
    internal Button _privacyLinkButton = null!;
    internal Button _termsLinkButton = null!;
    internal RectTransform _popupRect = null!;
    internal Label _headerText = null!;
    internal Label _descriptionText = null!;
    internal Label _privacyLinkText = null!;
    internal Label _termsLinkText = null!;
    internal Label _acceptButtonText = null!;
    internal PrivacyPolicyIcon _iconSource = null!;
    internal float _widthRelativeToScreen = 0.9f;
    internal float _heightRelativeToScreen = 0.85f;
    /// <summary>
    /// Caps in canvas units; a value below 1, such as the initial 0, means no cap.
    /// </summary>
    internal int _maxWidth;
    internal int _maxHeight;

    public Button AcceptButton => _acceptButton;
    public Button PrivacyLinkButton => _privacyLinkButton;
    public Button TermsLinkButton => _termsLinkButton;
    public RectTransform PopupRect => _popupRect;
    /// <summary>
    /// Returns the label's markup, bold tags included, not the bare string given to SetTexts.
    /// </summary>
    public string HeaderText => _headerText.Text;
    public string DescriptionText => _descriptionText.Text;
    public string AcceptButtonText => _acceptButtonText.Text;
    public PrivacyPolicyIcon Icon => _iconSource;

    public void SetTexts(string header, string description, string privacyLink, string termsLink, string accept)
    {
        // The text is escaped before the tags are added, so its own markup is not applied while
        // the bold tags are.
        _headerText.Text = "<b>" + Label.Escape(header) + "</b>";
        _descriptionText.Text = Label.Escape(description);
        _privacyLinkText.Text = Label.Escape(privacyLink);
        _termsLinkText.Text = Label.Escape(termsLink);
        _acceptButtonText.Text = "<b>" + Label.Escape(accept) + "</b>";
    }

    /// <summary>Sizes the popup against its area (the safe part of the screen, in canvas units).</summary>
    public void Resize(Vector2 area)
    {
        // With the portrait values, an area of 360 x 740 gives 324 x 651.2, cut to 324 x 651; an
        // area 800 wide would give 720 and is capped at 640.
        var width = area.X * _widthRelativeToScreen;
        if (_maxWidth >= 1) width = MathF.Min(width, _maxWidth);
        var height = area.Y * _heightRelativeToScreen;
        if (_maxHeight >= 1) height = MathF.Min(height, _maxHeight);
        _popupRect.SizeDelta = new Vector2(MathF.Truncate(width), MathF.Truncate(height));
    }

    public void Show(bool shown) => SceneObject.SetActive(shown);
}
