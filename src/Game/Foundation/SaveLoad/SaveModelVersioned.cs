using VantorixSDK.Module.Utilities.SaveLoad;
using VantorixSDK.Module.Utilities.SaveLoad.Abstractions;

namespace VazezeZezureduv.SaveLoad;

/// <summary>
/// Owns one record: constructing it registers with the data manager, which loads the record at once;
/// the field hooks are attached afterwards, so loading raises nothing.
/// </summary>
public class SaveModelVersioned<T> : SaveModelBase<T> where T : SaveDataVersioned, new()
{
    private readonly T _data;

    public SaveModelVersioned(IDataManager dataManager) : base(dataManager)
    {
        _data = new T();
        _dataManager.RegisterModel(this);
        if (SaveOnEveryValueChange) SubscribeOnDataChanges();
    }

    public override T Data => _data;
    public override string SaveLoadKey => _data.SaveKey;
    public override bool SaveOnDestroy => false;

    protected override void SubscribeOnDataChanges()
    {
        DoSubscribeOnDataChanges();
        DisposeEvent += OnDispose;
    }

    protected virtual void DoSubscribeOnDataChanges() { }
    protected virtual void DoUnSubscribeOnDataChanges() { }

    /// <summary>Lets a model's own update operation write its record once.</summary>
    protected void NotifyChanged() => OnValueChangedInvoke();

    /// <summary>Hooks <see cref="SaveModelBase{T}.OnValueChangedInvoke"/> to each field's change.</summary>
    protected void Hook(params IEnumerable<IReactiveSource> fields)
    {
        foreach (var f in fields) f.ValueChanged += OnValueChangedInvoke;
    }

    protected void Unhook(params IEnumerable<IReactiveSource> fields)
    {
        foreach (var f in fields) f.ValueChanged -= OnValueChangedInvoke;
    }

    private void OnDispose()
    {
        DisposeEvent -= OnDispose;
        DoUnSubscribeOnDataChanges();
    }
}
