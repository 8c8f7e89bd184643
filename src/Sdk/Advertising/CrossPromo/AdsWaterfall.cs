/*
 * Picks the next promotion to show by walking a list from a current index and skipping what is
 * marked or cannot be loaded now. GetNextItem only moves the index; the caller must call
 * MarkAdShowStatus once the promotion is really shown. Marks live in the preference store under a
 * key per promotion, while the index lives in memory and starts at -1, before the first item.
 */
using Platform.Network;
using VantorixSDK.Module.Utilities.SaveLoad;

namespace VantorixSDK.Module.Advertising.CrossPromo;

/// <summary>
/// The promotions in order, skipping those already shown; the shown-marks are kept in the preference
/// store, so a pass goes on across runs, and a new pass clears them all.
/// </summary>
public sealed class AdsWaterfall : IAdsQueue
{
    public const string ShownMarkPrefix = "crosspromo_was_show_for_creative_";

    private List<ICrossPromoAdData> _queue;
    private int _currentIndex = -1;

    public AdsWaterfall(IEnumerable<ICrossPromoAdData>? items) => _queue = items?.ToList() ?? [];

    public int Count => _queue.Count;
    public IReadOnlyList<ICrossPromoAdData> Queue => _queue;
    public int CurrentIndex => _currentIndex;

    /// <summary>
    /// Both id and name are part of the key, so changing either makes the promotion count as not
    /// yet shown.
    /// </summary>
    public static string ShownMarkKey(ICrossPromoAdData item) => ShownMarkPrefix + item.CreativeId + "_" + item.CreativeName;

    /// <summary>
    /// With three packaged items, the first two marked and the index at 1, this returns the third.
    /// Once that is marked too, no item is acceptable, so the marks are cleared, the index goes
    /// back to -1 and the first is returned.
    /// </summary>
    public ICrossPromoAdData? GetNextItem()
    {
        if (_queue.Count == 0) return null;
        // Read once, so that one pick judges all items by the same network state.
        var online = NetworkReachability.IsReachable;
        if (!_queue.Any(i => IsAcceptable(i, online))) ResetQueue();
        var index = _currentIndex;
        for (var tried = 0; tried < _queue.Count; tried++)
        {
            index++;
            if (index >= _queue.Count)
            {
                // Passing the end begins a new pass, which clears the marks of the whole list.
                index = 0;
                ResetQueue();
            }
            if (!IsAcceptable(_queue[index], online)) continue;
            _currentIndex = index;
            return _queue[index];
        }
        // Reached, for instance, when offline and every item needs the network.
        _currentIndex = -1;
        return null;
    }

    public void RefreshQueue(IAdsQueue other)
    {
        _queue = other.Queue.ToList();
        // Keeps the place within the new length: index 5 with four items becomes 1, and -1 stays
        // -1.
        _currentIndex = _queue.Count == 0 ? -1 : _currentIndex % _queue.Count;
    }

    public void RemoveItem(ICrossPromoAdData item)
    {
        // Looked up before the removal, because the position is lost afterwards.
        var at = _queue.IndexOf(item);
        _queue.RemoveAll(i => Equals(i, item));
        // The next pick goes on from the item after the one removed.
        if (at >= 0 && at <= _currentIndex) _currentIndex = Math.Max(-1, _currentIndex - 1);
    }

    public void ResetQueue()
    {
        _currentIndex = -1;
        // Writes 0 for the items of this queue only; marks of promotions no longer listed are left
        // alone.
        foreach (var item in _queue) PreferenceStorage.Store.SetInt(ShownMarkKey(item), 0);
        PreferenceStorage.Flush();
    }

    public void MarkAdShowStatus(ICrossPromoAdData item, bool shown)
    {
        PreferenceStorage.Store.SetInt(ShownMarkKey(item), shown ? 1 : 0);
        PreferenceStorage.Flush();
    }

    /// <summary>
    /// A promotion without a stored mark reads as 0, not shown. Only those with a Url source need
    /// the network.
    /// </summary>
    private static bool IsAcceptable(ICrossPromoAdData item, bool online) =>
        PreferenceStorage.Store.GetInt(ShownMarkKey(item), 0) != 1 && (item.SourceType != ContentSourceType.Url || online);
}
