/*
 * Links one menu button to one Tab and passes its clicks on. SetUp supplies the widgets and SetTab
 * the tab; a click then travels from the button through RaiseClicked to Clicked, and SetActive
 * only recolours the background and records the state.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace VantorixSDK.Debug;

/// <summary>A tab button: raises <see cref="Clicked"/> with its tab, and shows whether it is the open one.</summary>
public sealed class TabView : Behaviour
{
    public static readonly Vector4 ActiveColour = new(0.2f, 0.55f, 0.95f, 1f);
    public static readonly Vector4 InactiveColour = new(0.25f, 0.27f, 0.32f, 1f);

    internal Button? _button;
    internal Label? _tabLabel;
    internal Image? _background;

    public event Action<Tab>? Clicked;
    public Tab? Tab { get; private set; }
    public bool IsActive { get; private set; }

    public void SetUp(Button button, Label tabLabel, Image background)
    {
        _button = button;
        _tabLabel = tabLabel;
        _background = background;
    }

    protected override void OnEnable()
    {
        // Subscribes only if SetUp has already run, since SetUp itself does not attach the
        // handler; OnDisable removes it, so re-enabling does not raise Clicked twice.
        if (_button is not null) _button.OnClick += RaiseClicked;
    }

    protected override void OnDisable()
    {
        if (_button is not null) _button.OnClick -= RaiseClicked;
    }

    public void SetTab(Tab tab)
    {
        Tab = tab;
        if (_tabLabel is not null) _tabLabel.Text = Label.Escape(tab.Label);
    }

    public void SetActive(bool isActive)
    {
        IsActive = isActive;
        if (_background is not null) _background.Color = isActive ? ActiveColour : InactiveColour;
    }

    private void RaiseClicked()
    {
        if (Tab is not null) Clicked?.Invoke(Tab);
    }
}
