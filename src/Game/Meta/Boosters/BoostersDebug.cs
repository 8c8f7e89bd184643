/*
 * Shows the boosters in a development panel and lets their stock be changed by hand. OnEnable asks
 * the row factory for a row per booster and wires its buttons to BoostersService; OnDisable
 * destroys the rows again. A click never touches the label: the service stores the new count, the
 * save model sends MessageBoosterCountUpdated, and Handle writes it into the row.
 */
using System.Globalization;
using Common.Message;
using Common.ServiceLocator;
using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;

namespace VazezeZezureduv.Boosters;

/// <summary>
/// Developer panel of the boosters: while enabled, one row per configured booster in list order, with
/// its stock and buttons that add or remove one. Each row follows its own booster's count.
/// </summary>
public sealed class BoostersDebug : Behaviour, IMessageHandler<MessageBoosterCountUpdated>
{
    /// <summary>One row's parts, made fresh by the panel's row factory.</summary>
    public sealed record BoosterEntryDebug(SceneObject Row, Label _textBoosterId, Label _textCount, Button _buttonBoosterAdd, Button _buttonBoosterRemove);

    /// <summary>
    /// Must be set through SetUp before the panel is enabled; without it OnEnable builds nothing.
    /// </summary>
    internal Func<int, BoosterEntryDebug>? _rowFactory;
    private readonly List<(string Id, BoosterEntryDebug Entry, Action Add, Action Remove)> _rows = [];

    public IReadOnlyList<string> RowIds => _rows.Select(r => r.Id).ToList();

    public void SetUp(Func<int, BoosterEntryDebug> rowFactory) => _rowFactory = rowFactory;

    protected override void OnCreate()
    {
        if (!Log.IsDevelopmentBuild) SceneObject.Destroy(SceneObject);
    }

    protected override void OnEnable()
    {
        if (_rowFactory is null || !ServiceLocator.IsRegistered<BoostersService>()) return;
        var boosters = ServiceLocator.Resolve<BoostersService>();
        foreach (var config in boosters.BoostersList)
        {
            var id = config.BoosterId;
            // The rows already made give the index, so the factory receives 0, 1, 2 and so on.
            var entry = _rowFactory(_rows.Count);
            entry._textBoosterId.Text = id;
            Action add = () => boosters.AddBooster(id, 1, out _);
            // Each action captures its own row's id. Removing at a stock of 0 leaves 0, because
            // the service clamps there.
            Action remove = () => boosters.RemoveBooster(id, 1);
            entry._buttonBoosterAdd.OnClick += add;
            entry._buttonBoosterRemove.OnClick += remove;
            _rows.Add((id, entry, add, remove));
            ShowCount(entry, boosters.GetBoosterCount(id));
        }
        this.RegisterHandler();
    }

    protected override void OnDisable()
    {
        this.UnRegisterHandler();
        foreach (var (_, entry, _, _) in _rows) SceneObject.Destroy(entry.Row);
        _rows.Clear();
    }

    public void Handle(MessageBoosterCountUpdated message)
    {
        // Stock changed elsewhere, such as by a purchase, arrives here too.
        foreach (var row in _rows.Where(r => r.Id == message.BoosterId)) ShowCount(row.Entry, message.Count);
    }

    private static void ShowCount(BoosterEntryDebug entry, int count) => entry._textCount.Text = string.Format(CultureInfo.InvariantCulture, "({0})", count);
}
