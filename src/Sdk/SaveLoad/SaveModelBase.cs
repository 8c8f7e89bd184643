using VantorixSDK.Module.Utilities.SaveLoad.Abstractions;

namespace VantorixSDK.Module.Utilities.SaveLoad;

/// <summary>A save model: owns one record and reports its changes to the data manager.</summary>
public abstract class SaveModelBase<T> : ISaveModel
{
    protected IDataManager _dataManager;
    private Action? _saveEvent;
    private Action? _valueChangedEvent;
    private Action? _disposeEvent;

    protected SaveModelBase(IDataManager dataManager)
    {
        _dataManager = dataManager ?? throw new ArgumentNullException(nameof(dataManager));
    }

    // Raising works on the delegate captured at the call, so handlers may unsubscribe while it runs.
    public virtual event Action SaveEvent { add => _saveEvent += value; remove => _saveEvent -= value; }
    public virtual event Action ValueChangedEvent { add => _valueChangedEvent += value; remove => _valueChangedEvent -= value; }
    public virtual event Action DisposeEvent { add => _disposeEvent += value; remove => _disposeEvent -= value; }

    public IDisposable? LifetimeDisposable { get; protected set; }

    public abstract string SaveLoadKey { get; }
    public abstract T Data { get; }
    public virtual bool SaveOnEveryValueChange => true;
    public virtual bool SaveOnDestroy => true;

    public object GetDataAsObject() => Data!;

    public virtual void Dispose()
    {
        _disposeEvent?.Invoke();
        _saveEvent = null;
        _valueChangedEvent = null;
        _disposeEvent = null;
        LifetimeDisposable?.Dispose();
        _dataManager.UnRegisterModel(this);
    }

    protected abstract void SubscribeOnDataChanges();

    /// <summary>Raises <see cref="SaveEvent"/>; nothing writes the record from it.</summary>
    public virtual void Save() => _saveEvent?.Invoke();

    protected void ValidateSubscription()
    {
        if (SaveOnEveryValueChange) SubscribeOnDataChanges();
    }

    protected void OnValueChangedInvoke() => _valueChangedEvent?.Invoke();
}
