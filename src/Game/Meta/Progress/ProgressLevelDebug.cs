/*
 * Lets a developer type a level number and jump to it. The button is hooked only while the panel
 * is enabled, and a click runs LoadLevel, which moves the level first and then the seen marks of
 * boosters and features, so that popups of skipped levels do not appear. Outside development
 * builds the panel destroys itself.
 */
using System.Globalization;
using Common.ServiceLocator;
using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;
using VazezeZezureduv.Boosters;

namespace VazezeZezureduv.Progress;

/// <summary>Developer panel that moves the player to the level typed in, with the boosters and feature unlocks seen up to it.</summary>
public sealed class ProgressLevelDebug : Behaviour
{
    internal InputField? _inputField;
    internal Button? _buttonLoadLevel;

    public void SetUp(InputField inputField, Button buttonLoadLevel)
    {
        _inputField = inputField;
        _buttonLoadLevel = buttonLoadLevel;
    }

    protected override void OnCreate()
    {
        if (!Log.IsDevelopmentBuild) SceneObject.Destroy(SceneObject);
    }

    protected override void OnEnable()
    {
        if (_buttonLoadLevel is not null) _buttonLoadLevel.OnClick += LoadLevel;
    }

    protected override void OnDisable()
    {
        if (_buttonLoadLevel is not null) _buttonLoadLevel.OnClick -= LoadLevel;
    }

    /// <summary>
    /// Public, so it checks the build again instead of relying on OnCreate. Text that is empty, not
    /// a whole number or too large for an int changes nothing.
    /// </summary>
    public void LoadLevel()
    {
        var text = _inputField?.Text.Trim() ?? "";
        if (!Log.IsDevelopmentBuild || text.Length == 0 || !int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var level)) return;
        if (!ServiceLocator.IsRegistered<ProgressLevelService>()) return;
        ServiceLocator.Resolve<ProgressLevelService>().DebugForceSetLevel(level);
        if (ServiceLocator.IsRegistered<BoostersService>()) ServiceLocator.Resolve<BoostersService>().DebugSyncSeenUnlocksWithConfig(level);
        // The service subtracts one more, so moving to level 5 stores 3: popups up to level 4
        // count as seen, while the one belonging to level 5 can still show.
        if (ServiceLocator.IsRegistered<ProgressFeaturesService>()) ServiceLocator.Resolve<ProgressFeaturesService>().SetLastSeenFeatureUnlockOnLevelNumber(level - 1);
        Log.Info($"Developer: the player is moved to level {level}.");
    }
}
