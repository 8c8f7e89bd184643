using Engine.Persistence;
using VantorixSDK.Module.Utilities.SaveLoad;

namespace Game.Tests.Reliability;

/// <summary>
/// Stands in front of the test's store and notes, at every commit, what <paramref name="read"/> gives:
/// the states a kill right after a commit could leave on disk.
/// </summary>
internal sealed class CommitRecorder<T> : IPreferenceStore, IDisposable
{
    private readonly IPreferenceStore _inner;
    private readonly Func<T> _read;

    public CommitRecorder(Func<T> read)
    {
        _inner = PreferenceStorage.Store;
        _read = read;
        PreferenceStorage.Store = this;
    }

    public List<T> Commits { get; } = [];

    /// <summary>Every commit holds the state before the step or the state after it, and the last one the state after.</summary>
    public void AssertOnlyBeforeOrAfter(T before, T after)
    {
        Assert.All(Commits, c => Assert.True(Equals(c, before) || Equals(c, after), $"a commit held {c}: neither {before} nor {after}"));
        Assert.Equal(after, Commits.LastOrDefault());
    }

    public bool HasKey(string key) => _inner.HasKey(key);
    public int GetInt(string key, int defaultValue = 0) => _inner.GetInt(key, defaultValue);
    public float GetFloat(string key, float defaultValue = 0f) => _inner.GetFloat(key, defaultValue);
    public string GetString(string key, string defaultValue = "") => _inner.GetString(key, defaultValue);
    public void SetInt(string key, int value) => _inner.SetInt(key, value);
    public void SetFloat(string key, float value) => _inner.SetFloat(key, value);
    public void SetString(string key, string value) => _inner.SetString(key, value);
    public void DeleteKey(string key) => _inner.DeleteKey(key);
    public void DeleteAll() => _inner.DeleteAll();

    public void Save()
    {
        _inner.Save();
        Commits.Add(_read());
    }

    public void Dispose() => PreferenceStorage.Store = _inner;
}
