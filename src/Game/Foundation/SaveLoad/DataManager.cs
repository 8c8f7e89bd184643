using Newtonsoft.Json;
using VantorixSDK.Module.Utilities.Logger;
using VantorixSDK.Module.Utilities.SaveLoad;
using VantorixSDK.Module.Utilities.SaveLoad.Abstractions;

namespace VazezeZezureduv.SaveLoad;

/// <summary>
/// Loads each registered model's record from the store, converts old versions, and writes the whole
/// record again on every change the model reports.
/// </summary>
public sealed class DataManager : IDataManager
{
    /// <summary>A record text that could not be read is kept under its key plus this suffix.</summary>
    public const string BackupKeySuffix = ".backup";

    private readonly IDataSaver _dataSaver;
    private readonly List<ISaveModel> _saveModels = [];
    private readonly DataVersionValidator _versionValidator;
    private readonly bool _isApplyVersionValidation;
    private readonly Dictionary<ISaveModel, (Action changed, Action disposed)> _handlers = new(ReferenceEqualityComparer.Instance);

    public DataManager(IDataSaver dataSaver, bool isApplyVersionValidation, VazezeZezureduv.Boosters.BoostersConfig? boosters = null)
    {
        _dataSaver = dataSaver ?? throw new ArgumentNullException(nameof(dataSaver));
        _isApplyVersionValidation = isApplyVersionValidation;
        _versionValidator = new DataVersionValidator(boosters);
    }

    public IReadOnlyList<ISaveModel> SaveModels => _saveModels;

    public void RegisterModel<T>(T model) where T : ISaveModel
    {
        LoadModel(model);
        Action changed = () => SaveModel(model);
        Action disposed = () => HandleOnDispose(model);
        if (model.SaveOnEveryValueChange) model.ValueChangedEvent += changed;
        model.DisposeEvent += disposed;
        _handlers[model] = (changed, disposed);
        _saveModels.Add(model);
    }

    public void UnRegisterModel<T>(T model) where T : ISaveModel => _saveModels.Remove(model);

    public T? GetSaveModel<T>() where T : class, ISaveModel => _saveModels.OfType<T>().FirstOrDefault();

    /// <summary>Disposes the models from the last registered to the first; the list ends empty.</summary>
    public void DeInitialize()
    {
        for (var i = _saveModels.Count - 1; i >= 0; i--)
            if (i < _saveModels.Count) _saveModels[i].Dispose();
        _saveModels.Clear();
    }

    private void LoadModel(ISaveModel model)
    {
        var record = model.GetDataAsObject();
        var text = _dataSaver.Load(model.SaveLoadKey, "");
        var isNew = string.IsNullOrEmpty(text);
        Newtonsoft.Json.Linq.JObject obj;
        if (isNew)
        {
            obj = SaveRecordJson.ToJObject(record);
        }
        else
        {
            try
            {
                obj = SaveRecordJson.Parse(text);
            }
            catch (JsonException e)
            {
                // Keep the unreadable text for later inspection and start this record on its defaults.
                VXLog.LogError($"Save record {model.SaveLoadKey} is not valid JSON ({e.Message}); kept under {model.SaveLoadKey + BackupKeySuffix} and loaded with defaults.", DebugColor.Red);
                _dataSaver.Save(model.SaveLoadKey + BackupKeySuffix, text);
                obj = SaveRecordJson.ToJObject(record);
                isNew = true;
            }
        }
        var stored = text;
        text = obj.ToString(Formatting.None);
        var unreadable = SaveRecordJson.Populate(record, obj);
        if (!isNew && unreadable.Count > 0)
        {
            // As with text that is not JSON: the old text stays beside the record, which is written again.
            VXLog.LogError($"Save record {model.SaveLoadKey} holds values of the wrong kind ({string.Join(", ", unreadable)}); " +
                           $"kept under {model.SaveLoadKey + BackupKeySuffix}, and loaded with defaults where they did not fit.", DebugColor.Red);
            _dataSaver.Save(model.SaveLoadKey + BackupKeySuffix, stored);
            isNew = true;
        }

        if (_isApplyVersionValidation)
        {
            var converted = _versionValidator.CheckVersionAndGetConvertedJson(model, text, out var isConverted);
            if (isConverted)
            {
                SaveRecordJson.Populate(record, SaveRecordJson.Parse(converted));
                SaveModel(model);
                return;
            }
        }
        if (isNew) SaveModel(model);
    }

    private void SaveModel(ISaveModel model) => _dataSaver.Save(model.SaveLoadKey, model.GetDataAsObject());

    private void HandleOnDispose(ISaveModel model)
    {
        if (model.SaveOnDestroy) SaveModel(model);
        if (!_handlers.Remove(model, out var h)) return;
        model.ValueChangedEvent -= h.changed;
        model.DisposeEvent -= h.disposed;
    }
}
