namespace VantorixSDK.Core.DataSaving;

/// <summary>Copies values from an earlier data saver into the current one, once per migration version.</summary>
public interface IDataServiceMigration
{
    void SetPreviousDataSaver(IDataSaver saver);
    void MigrateInt(string key);
    void MigrateFloat(string key);
    void MigrateBool(string key);
    void MigrateString(string key);
    void MigrateDateTime(string key);
    void MigrateCustomType(string key);
    void MigrateData<T>(string key);
    bool ShouldMigrateData(string version);
    void FinishedDataMigration(string version);
}
