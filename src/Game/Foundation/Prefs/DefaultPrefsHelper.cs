/*
 * Forwards typed reads and writes to PrefsHelper, which logs failures instead of throwing, while
 * delete and key checks go straight to the store, so an exception there reaches the caller.
 */
namespace Game.Foundation.Prefs;

/// <summary><see cref="IPrefsHelper"/> over <see cref="PrefsHelper"/>; nothing here flushes.</summary>
public sealed class DefaultPrefsHelper : IPrefsHelper
{
    public void Set<T>(string key, T value) => PrefsHelper.Set(key, value);
    public T Get<T>(string key) => PrefsHelper.Get<T>(key);
    public void Delete(string key) => PrefsHelper.Store.DeleteKey(key);
    public bool HasKey(string key) => PrefsHelper.Store.HasKey(key);
}
