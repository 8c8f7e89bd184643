namespace Engine.UI;

/// <summary>What a <see cref="ListScroller"/> asks of the code that owns the rows.</summary>
public interface IListScrollerDataSource
{
    int GetNumberOfCells(ListScroller scroller);

    /// <summary>Height of a row in canvas units; rows may differ.</summary>
    float GetCellViewSize(ListScroller scroller, int dataIndex);

    /// <summary>The cell for a row, normally <see cref="ListScroller.GetCellView"/> of a template, filled with the row's data.</summary>
    ListCellView GetCellView(ListScroller scroller, int dataIndex, int cellIndex);
}
