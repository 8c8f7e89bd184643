using System.Numerics;
using Common.Message;
using Common.ServiceLocator;
using Engine.Core;
using Engine.UI;
using Modules.UI;
using VazezeZezureduv.Analytics;
using VazezeZezureduv.Audio;
using VazezeZezureduv.ChainOffer;
using VazezeZezureduv.Skipits;

namespace VazezeZezureduv.Store;

/// <summary>
/// The list of the store, shared by "StoreScreen" and "StorePopup": built once from the store
/// configuration and its layout, later only switched group by group, with a holder for an empty store.
/// </summary>
public sealed class UIStorePanel : Behaviour, IMessageHandler<MessageStoreForceTryShowNoItemsHolder>
{
    public const string GroupNoAds = "NoAds";
    public const string GroupChainOfferStore = "ChainOfferStore";
    public const string GroupSkipits = UIWidgetOpenStorePopupAtSkipits.StoreGroupSkipits;

    internal Transform? _trParentContent;
    internal SceneObject? _goNoItemsHolder;
    internal UIWidgetChangeStateByNoAds? _changeStateByNoAds;
    internal UIWidgetChangeStateByChainOfferStoreActivation? _changeStateByChainOfferStoreActivation;
    internal UIWidgetChangeStateBySkipitsIsEnabled? _changeStateBySkipitsIsEnabled;

    /// <summary>The list's parent, the sold-out holder, and the switches the list follows.</summary>
    public void SetUp(Transform parentContent, SceneObject noItemsHolder, UIWidgetChangeStateByNoAds changeStateByNoAds,
        UIWidgetChangeStateByChainOfferStoreActivation changeStateByChainOfferStoreActivation, UIWidgetChangeStateBySkipitsIsEnabled changeStateBySkipitsIsEnabled)
    {
        _trParentContent = parentContent;
        _goNoItemsHolder = noItemsHolder;
        _changeStateByNoAds = changeStateByNoAds;
        _changeStateByChainOfferStoreActivation = changeStateByChainOfferStoreActivation;
        _changeStateBySkipitsIsEnabled = changeStateBySkipitsIsEnabled;
    }

    private bool _isBuilt;

    /// <summary>Whether the panel sits in a screen rather than a popup.</summary>
    public bool IsInsideScreen => GetComponentInParent<UIScreen>(includeInactive: true) is not null;

    protected override void OnCreate() => TryBuild();

    private void TryBuild()
    {
        if (_isBuilt || _trParentContent is null || !ServiceLocator.IsRegistered<StoreService>()) return;
        _isBuilt = true;
        var store = ServiceLocator.Resolve<StoreService>();
        store.UIStoreConfig.FillStoreContent(store.StoreConfig, _trParentContent, IsInsideScreen, OnInstantiatedEntry);
    }

    public void OnInstantiatedEntry(string groupId, SceneObject goEntry)
    {
        if (string.Equals(groupId, GroupNoAds, StringComparison.Ordinal)) _changeStateByNoAds?.AddToListHasAds(goEntry);
        else if (string.Equals(groupId, GroupChainOfferStore, StringComparison.Ordinal)) _changeStateByChainOfferStoreActivation?.AddToListActiveState(goEntry);
        else if (string.Equals(groupId, GroupSkipits, StringComparison.Ordinal)) _changeStateBySkipitsIsEnabled?.AddToListEnabledState(goEntry);
    }

    protected override void OnEnable()
    {
        TryBuild();
        _changeStateByNoAds?.UpdateView();
        _changeStateByChainOfferStoreActivation?.ForceUpdateView();
        _changeStateBySkipitsIsEnabled?.ForceUpdateView();
        TryShowNoItemsHolder();
        if (_trParentContent?.SceneObject.GetComponent<RectTransform>() is { } content) content.AnchoredPosition = Vector2.Zero;
        if (ServiceLocator.IsRegistered<AnalyticsWrapperService>()) ServiceLocator.Resolve<AnalyticsWrapperService>().StoreShow();
        if (ServiceLocator.IsRegistered<AudioService>()) ServiceLocator.Resolve<AudioService>().PlayOneShot(AudioId.ShopEnter, 1f);
        this.RegisterHandler<MessageStoreForceTryShowNoItemsHolder>();
    }

    protected override void OnDisable() => this.UnRegisterHandler<MessageStoreForceTryShowNoItemsHolder>();

    // The list has no size of its own: it is as tall as its laid-out groups.
    protected override void OnLateUpdate()
    {
        if (_trParentContent?.SceneObject is not { } content || content.GetComponent<VerticalLayoutGroup>() is not { } layout) return;
        var rect = content.GetComponent<RectTransform>()!;
        var height = layout.PreferredSize.Y;
        if (MathF.Abs(rect.SizeDelta.Y - height) > 0.5f) rect.SizeDelta = rect.SizeDelta with { Y = height };
    }

    /// <summary>The holder shows when at most the bottom line is left in the list.</summary>
    public void TryShowNoItemsHolder()
    {
        if (_trParentContent is null || _goNoItemsHolder is null) return;
        var count = _trParentContent.Children.Count(c => c.SceneObject.ActiveSelf);
        _goNoItemsHolder.SetActive(count < 2);
    }

    public void Handle(MessageStoreForceTryShowNoItemsHolder message) => TryShowNoItemsHolder();
}
