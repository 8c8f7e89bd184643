/*
 * Typed preference access behind an interface, implemented by DefaultPrefsHelper over PrefsHelper.
 */
namespace Game.Foundation.Prefs;

public interface IPrefsHelper
{
    void Set<T>(string key, T value);
    T Get<T>(string key);
    void Delete(string key);
    bool HasKey(string key);
}
