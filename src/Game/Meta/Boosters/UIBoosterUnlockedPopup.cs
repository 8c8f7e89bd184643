/*
 * Presents a newly unlocked booster and reports the click on its button to EconomicsApp. SetUp
 * receives the parts, SetData fills them from a UIContext, and the click handler is attached only
 * while the popup is enabled. No booster id is kept here, so EconomicsApp has to know which gift
 * is being taken.
 */
using System.Globalization;
using Common;
using Common.ServiceLocator;
using Engine.Core;
using Engine.UI;
using Modules.UI;
using VazezeZezureduv.App;
using VazezeZezureduv.Vibrations;

namespace VazezeZezureduv.Boosters;

/// <summary>"BoosterUnlockedPopup": announces a new booster; its only button takes the gift and closes it.</summary>
public class UIBoosterUnlockedPopup : Behaviour, IDataConsumer
{
    internal Button? _buttonGet;
    internal Image? _iconBig;
    internal Label? _textTitle;
    internal Label? _textDescription;
    internal Label? _textCount;

    /// <summary>The popup's parts, as its builder lays them out.</summary>
    public void SetUp(Button get, Image iconBig, Label title, Label description, Label count)
    {
        _buttonGet = get;
        _iconBig = iconBig;
        _textTitle = title;
        _textDescription = description;
        _textCount = count;
    }

    public void SetData(object dataProvider)
    {
        if (dataProvider is not UIContext context) return;
        // A null icon leaves the sprite that was there before.
        if (_iconBig is not null && context.IconBig is not null) _iconBig.Sprite = context.IconBig;
        if (_textTitle is not null) _textTitle.Text = context.BoosterTitle;
        if (_textDescription is not null) _textDescription.Text = context.BoosterDescription;
        if (_textCount is not null)
        {
            _textCount.Text = string.Format(CultureInfo.InvariantCulture, "x{0}", context.CountToAddOnUnlock);
            // The amount appears only from two up: a gift of 1 hides the label, a gift of 3 reads
            // "x3".
            _textCount.SceneObject.SetActive(context.CountToAddOnUnlock >= 2);
        }
    }

    protected override void OnEnable()
    {
        // Needs SetUp to have run, since a missing button is passed over silently.
        if (_buttonGet is not null) _buttonGet.OnClick += OnGet;
    }

    protected override void OnDisable()
    {
        // Pairs with OnEnable, so reopening the popup does not stack handlers and take the gift
        // twice per click.
        if (_buttonGet is not null) _buttonGet.OnClick -= OnGet;
    }

    private void OnGet()
    {
        // The vibration is optional, and the gift is requested whether or not that service is
        // registered.
        if (ServiceLocator.IsRegistered<VibrationsService>()) ServiceLocator.Resolve<VibrationsService>().Play(VibrationPlaceId.ClickedGetUnlockedBooster);
        if (ServiceLocator.IsRegistered<EconomicsApp>()) ServiceLocator.Resolve<EconomicsApp>().GetUnlockedBooster();
    }

    public sealed class UIContext
    {
        public string? IconBig;
        public string BoosterTitle = "";
        public string BoosterDescription = "";
        public uint CountToAddOnUnlock;
    }
}
