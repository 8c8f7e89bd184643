
/*
 * Copies stored values key by key from a previous data saver to the current one. Set
 * PreviousDataSaver first, ask ShouldMigrateData, call a Migrate method for each key, then
 * FinishedDataMigration, which stores the version that the next check compares.
 */
namespace VantorixSDK.Core.DataSaving;

public sealed class DefaultDataServiceMigrator : IDataServiceMigration
{
    public const string LastMigrationVersionKey = "LastDataMigrationVersion";

    private IDataSaver? _dataSaver;

    public DefaultDataServiceMigrator() { }

    public DefaultDataServiceMigrator(IDataSaver current) => _dataSaver = current;

    public IDataSaver? PreviousDataSaver { get; private set; }

    /// <summary>
    /// Resolved from the service locator on first use and then cached, unless the constructor
    /// supplied it.
    /// </summary>
    private IDataSaver? Current => _dataSaver ??= Vantorix.ServiceLocator.Resolve<IDataSaver>();

    public void SetPreviousDataSaver(IDataSaver saver) => PreviousDataSaver = saver;

    public void MigrateInt(string key) => Migrate(key, p => Current?.SetInt(key, p.GetInt(key, 0)));

    public void MigrateFloat(string key) => Migrate(key, p => Current?.SetFloat(key, p.GetFloat(key, 0f)));

    public void MigrateBool(string key) => Migrate(key, p => Current?.SetBool(key, p.GetBool(key, false)));

    public void MigrateString(string key) => Migrate(key, p => Current?.SetString(key, p.GetString(key, "")));

    public void MigrateDateTime(string key) => Migrate(key, p => Current?.SetDate(key, p.GetDate(key, default)));

    /// <summary>
    /// Copies the stored text as it is, without building the object.
    /// </summary>
    public void MigrateCustomType(string key) => MigrateString(key);

    public void MigrateData<T>(string key) => Migrate(key, p =>
    {
        if (p.Get<T>(key) is { } value) Current?.SetObject(key, value);
    });

    public bool ShouldMigrateData(string version)
    {
        var current = Current;
        if (current is null || PreviousDataSaver is null) return false;
        // Savers of the same type count as no change of storage, so nothing is migrated.
        if (current.GetType() == PreviousDataSaver.GetType()) return false;
        if (!current.HasKey(LastMigrationVersionKey)) return true;
        // Any difference counts, not just a newer version: a stored "1.2" checked against "1.1"
        // asks for a migration too.
        return current.GetString(LastMigrationVersionKey) != version;
    }

    /// <summary>
    /// Asks for no flush, and neither do the copies; a caller that needs one calls Save on the
    /// current saver.
    /// </summary>
    public void FinishedDataMigration(string version) => Current?.SetString(LastMigrationVersionKey, version, false);

    private void Migrate(string key, Action<IDataSaver> copy)
    {
        // A key the previous saver lacks is skipped, as copying it would overwrite the current
        // value with a default.
        if (PreviousDataSaver is { } previous && previous.HasKey(key)) copy(previous);
    }
}
