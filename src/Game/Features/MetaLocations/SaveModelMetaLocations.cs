using VantorixSDK.Module.Utilities.SaveLoad.Abstractions;
using VazezeZezureduv.SaveLoad;

namespace VazezeZezureduv.MetaLocations;

public class SaveModelMetaLocations(IDataManager dataManager) : SaveModelVersioned<SaveDataMetaLocations>(dataManager)
{
    private int _batchDepth;
    private bool _isChangedInBatch;

    /// <summary>
    /// Runs <paramref name="change"/> with the record's writes held back, then writes it once if anything
    /// changed: fields that must agree on disk (spent currency and the fill it paid for) land together.
    /// </summary>
    public void ChangeTogether(Action change)
    {
        ArgumentNullException.ThrowIfNull(change);
        _batchDepth++;
        try
        {
            change();
        }
        finally
        {
            if (--_batchDepth == 0 && _isChangedInBatch)
            {
                _isChangedInBatch = false;
                NotifyChanged();
            }
        }
    }

    protected override void DoSubscribeOnDataChanges()
    {
        foreach (var field in Fields()) field.ValueChanged += OnFieldChanged;
    }

    protected override void DoUnSubscribeOnDataChanges()
    {
        foreach (var field in Fields()) field.ValueChanged -= OnFieldChanged;
    }

    private IReactiveSource[] Fields() => [Data.MetaCurrency, Data.ActiveLocationIndex, Data.ActiveFilledCost, Data.HasSpentCurrencyInMeta, Data.LastSeenBuildingIndexToComplete];

    private void OnFieldChanged()
    {
        if (_batchDepth > 0)
        {
            _isChangedInBatch = true;
            return;
        }
        NotifyChanged();
    }
}
