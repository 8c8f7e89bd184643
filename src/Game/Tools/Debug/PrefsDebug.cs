using Engine.Core;
using Engine.Diagnostics;
using Engine.Persistence;
using Engine.UI;
using VantorixSDK.Module.Utilities.SaveLoad;

namespace Game.Tools.Debug;

/// <summary>
/// Erases every saved value (the player's progress, the SDK's consent and identifiers) and quits. It
/// takes a second press within <see cref="ConfirmSeconds"/>, and first copies the saved file beside
/// itself as <c>.bak</c>, so a slip of the finger can be undone.
/// </summary>
public sealed class PrefsDebug : Behaviour
{
    public const float ConfirmSeconds = 3f;
    public const string BackupSuffix = ".bak";

    internal Button? _buttonDelete;
    internal Label? _textStatus;
    private static float _armedAt = float.NegativeInfinity;

    public void SetUp(Button buttonDelete, Label textStatus)
    {
        _buttonDelete = buttonDelete;
        _textStatus = textStatus;
    }

    protected override void OnCreate()
    {
        if (!Log.IsDevelopmentBuild) SceneObject.Destroy(SceneObject);
    }

    protected override void OnEnable()
    {
        if (_buttonDelete is not null) _buttonDelete.OnClick += Press;
        ShowStatus("");
    }

    protected override void OnDisable()
    {
        if (_buttonDelete is not null) _buttonDelete.OnClick -= Press;
    }

    public void Press() => ShowStatus(RequestClear());

    /// <summary>The first call arms the wipe, a second one in time does it; says what happened.</summary>
    public static string RequestClear()
    {
        if (!Log.IsDevelopmentBuild) return "";
        var now = Time.RealtimeSinceStartup;
        if (now < _armedAt || now - _armedAt > ConfirmSeconds)
        {
            _armedAt = now;
            Log.Warning("Developer: press again to erase every saved value and quit.");
            return "Press again to erase everything and quit.";
        }
        _armedAt = float.NegativeInfinity;
        var store = PreferenceStorage.Store;
        store.Save();
        if (store is SqlitePreferenceStore { FilePath: var path } && File.Exists(path))
        {
            File.Copy(path, path + BackupSuffix, overwrite: true);
            Log.Info($"Developer: the saved values are copied to {path + BackupSuffix}.");
        }
        store.DeleteAll();
        store.Save();
        Log.Warning("Developer: every saved value is erased; the game quits.");
        Runtime.Current?.Quit();
        return "Erased.";
    }

    private void ShowStatus(string text)
    {
        if (_textStatus is not null) _textStatus.Text = text;
    }
}
