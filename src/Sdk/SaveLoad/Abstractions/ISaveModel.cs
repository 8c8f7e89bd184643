/*
 * Describes an owner of one record that hands it out for saving and signals value changes, save
 * requests and its disposal through events.
 */
namespace VantorixSDK.Module.Utilities.SaveLoad.Abstractions;

public interface ISaveModel : IDisposable
{
    event Action SaveEvent;
    event Action ValueChangedEvent;
    event Action DisposeEvent;
    string SaveLoadKey { get; }
    bool SaveOnEveryValueChange { get; }
    bool SaveOnDestroy { get; }
    object GetDataAsObject();
    IDisposable? LifetimeDisposable { get; }
}
