/*
 * Lets save models join and leave a manager; SaveModelBase leaves at the end of Dispose.
 */
namespace VantorixSDK.Module.Utilities.SaveLoad.Abstractions;

public interface IDataManager
{
    void RegisterModel<T>(T model) where T : ISaveModel;
    void UnRegisterModel<T>(T model) where T : ISaveModel;
}
