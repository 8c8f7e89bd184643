using System.Numerics;
using Common.Message;
using Common.Utility;
using Engine.Core;
using Engine.Core.Tasks;
using Engine.UI;

namespace VazezeZezureduv.PlayerProfile;

/// <summary>
/// One tab of the edit-profile popup: a recycling list of rows of three pictures. It answers the
/// pictures' select requests through the popup's handler, so recycled rows hold no reference to it.
/// </summary>
public sealed class UIWidgetScrollerAvatars : Behaviour, IListScrollerDataSource, IMessageHandler<MessageUIEditProfileSelectIndexRequest>
{
    public const int PerRow = 3;
    public const float RowHeight = 220f;

    internal ListScroller? _scroller;
    internal UIWidgetAvatarsLineCell? _cellTemplate;
    internal List<int[]> _dataList = [];

    /// <summary>The list scroller and the row it copies for every line of pictures.</summary>
    public void SetUp(ListScroller scroller, UIWidgetAvatarsLineCell cellTemplate)
    {
        _scroller = scroller;
        _cellTemplate = cellTemplate;
    }
    private int _selectedAvatarIndex;
    private Func<int, string> _funcGetAvatarSprite = _ => "";
    private Func<int, bool> _funcGetIsLocked = _ => false;
    private Func<int, Vector3, bool> _funcOnRequestSelectIndex = (_, _) => false;

    public int SelectedAvatarIndex => _selectedAvatarIndex;

    public void Setup(int avatarsCount, Func<int, string> getSprite, Func<int, Vector3, bool> onRequestSelectIndex, Func<int, bool> getIsLocked)
    {
        for (var k = 0; k + PerRow <= avatarsCount; k += PerRow) _dataList.Add([k, k + 1, k + 2]);
        var a = avatarsCount / PerRow * PerRow;
        if (avatarsCount - a == 2) _dataList.Add([a, a + 1, -1]);
        else if (avatarsCount - a == 1) _dataList.Add([a, -1, -1]);
        _funcGetAvatarSprite = getSprite;
        _funcOnRequestSelectIndex = onRequestSelectIndex;
        _funcGetIsLocked = getIsLocked;
        if (_scroller is not null) _scroller.DataSource = this;
    }

    public int GetNumberOfCells(ListScroller scroller) => _dataList.Count;

    public float GetCellViewSize(ListScroller scroller, int dataIndex) => RowHeight;

    public ListCellView GetCellView(ListScroller scroller, int dataIndex, int cellIndex)
    {
        var cell = (UIWidgetAvatarsLineCell)scroller.GetCellView(_cellTemplate!);
        cell.SetData(_dataList[dataIndex], _selectedAvatarIndex, _funcGetAvatarSprite, _funcGetIsLocked);
        return cell;
    }

    /// <summary>Shows the list with the chosen picture's row in the middle of the view.</summary>
    public async Task AsyncShow()
    {
        while (_scroller is { HasDataSource: false })
        {
            await GameTask.NextFrame();
            if (!IsAlive) return;
        }
        if (_scroller is null) return;
        var row = GetDataIndex(_selectedAvatarIndex);
        _scroller.ReloadData(0f);
        _scroller.JumpToDataIndex(row, 0.5f, 0f, useSpacing: true);
        if (_scroller.Container is { } content) await UIUtility.AsyncHackShiftContent(row, _dataList.Count / 2f, content);
    }

    public void ShowStatic() => AsyncShow().Forget();

    /// <summary>The first row holding the index; the first row when none does.</summary>
    public int GetDataIndex(int avatarIndex)
    {
        if (avatarIndex < 0) return 0;
        var row = _dataList.FindIndex(r => Array.IndexOf(r, avatarIndex) >= 0);
        return row < 0 ? 0 : row;
    }

    public void ForceSetSelectedAvatarIndex(int avatarIndex) => _selectedAvatarIndex = avatarIndex;

    protected override void OnEnable() => this.RegisterHandler<MessageUIEditProfileSelectIndexRequest>();

    protected override void OnDisable() => this.UnRegisterHandler<MessageUIEditProfileSelectIndexRequest>();

    public void Handle(MessageUIEditProfileSelectIndexRequest message)
    {
        if (!_funcOnRequestSelectIndex(message.Index, message.CellPosition)) return;
        _selectedAvatarIndex = message.Index;
        this.DispatchMessage(new MessageUIEditProfileSelectIndexResponse { Index = message.Index });
    }
}
