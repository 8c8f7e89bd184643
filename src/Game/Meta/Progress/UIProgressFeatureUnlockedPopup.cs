/*
 * Fills the feature popup and passes on its closing click. SetData puts the icon key and title
 * from a UIContext into the parts that SetUp supplied, and the button is hooked only while the
 * popup is enabled.
 */
using Modules.UI;
using Common.ServiceLocator;
using Engine.Core;
using Engine.UI;
using VazezeZezureduv.App;
using VazezeZezureduv.Audio;

namespace VazezeZezureduv.Progress;

/// <summary>"ProgressFeatureUnlockedPopup": shows the new feature's big icon; its button tells the waiting level start, which closes it.</summary>
public class UIProgressFeatureUnlockedPopup : Behaviour, IDataConsumer
{
    internal Button? _buttonClose;
    internal Image? _iconBig;
    internal Label? _textTitle;

    public void SetUp(Image iconBig, Label title, Button close)
    {
        _iconBig = iconBig;
        _textTitle = title;
        _buttonClose = close;
    }

    public void SetData(object data)
    {
        // Data of another type is ignored and leaves the previous content in place.
        if (data is not UIContext context) return;
        if (_iconBig is not null) _iconBig.Sprite = context.IconBig;
        // The title is escaped before the bold tags are added, so markup characters inside it show
        // as text. A null title becomes empty.
        if (_textTitle is not null) _textTitle.Text = "<b>" + Label.Escape(context.Title ?? "") + "</b>";
    }

    protected override void OnEnable()
    {
        if (_buttonClose is not null) _buttonClose.OnClick += OnClose;
    }

    protected override void OnDisable()
    {
        if (_buttonClose is not null) _buttonClose.OnClick -= OnClose;
    }

    /// <summary>
    /// Does not hide the popup itself: it plays the click and reports to EconomicsApp, each only if
    /// that service is registered.
    /// </summary>
    private void OnClose()
    {
        if (ServiceLocator.IsRegistered<AudioService>()) ServiceLocator.Resolve<AudioService>().PlayOneShot(AudioId.Click, 1f);
        if (ServiceLocator.IsRegistered<EconomicsApp>()) ServiceLocator.Resolve<EconomicsApp>().ProgressFeatureUnlockedClose();
    }

    public sealed class UIContext
    {
        public string? IconBig;
        public string? Title;
    }
}
