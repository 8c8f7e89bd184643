/*
 * Supplies module installers whose progress a test can script and watch. The test hands one list
 * to several modules, and each writes its start, end and install lines there, so the list shows
 * how their work interleaves. The public fields are switches that the test sets from outside, some
 * while Initialize is running.
 */
using System.Collections;
using Engine.Core;
using VantorixSDK.Core.Initialization;

namespace Sdk.Tests.Core;

/// <summary>Module installers whose start is scripted: a number of frames, or until released.</summary>
internal abstract class FakeModule(List<string> log, int frames = 0) : AbstractModuleInstaller
{
    public bool Needed = true;
    public bool Release;
    public bool WaitForRelease;
    public bool Throw;
    public int PostInitialized;

    public override IEnumerator Initialize()
    {
        // Iterator code runs at the first MoveNext, so neither this line nor the exception below
        // appears when Initialize is merely called.
        log.Add("start " + Module);
        if (Throw) throw new InvalidOperationException("module failed");
        for (var i = 0; i < frames; i++) yield return null;
        while (WaitForRelease && !Release) yield return null;
        // Reached after the scripted frames and any release: frames = 2 means two yields, then
        // completion on the third MoveNext. A module that throws never gets here.
        IsInitialized = true;
        log.Add("end " + Module);
    }

    /// <summary>
    /// Counts calls instead of setting a flag, so a repeated call shows.
    /// </summary>
    public override void PostInitialize() => PostInitialized++;

    protected override void InstallModule() => log.Add("install " + Module);

    protected override bool IsModuleNeedToBeInstalled() => Needed;
}

internal sealed class FakeAnalyticsModule(List<string> log, int frames = 0) : FakeModule(log, frames)
{
    public override ModuleType Module => ModuleType.Analytics;
}

internal sealed class FakePrivacyModule(List<string> log, int frames = 0) : FakeModule(log, frames), IUserDependentModule
{
    public override ModuleType Module => ModuleType.PrivacyPolicy;
}

internal sealed class FakeAdvertisingModule(List<string> log, int frames = 0) : FakeModule(log, frames)
{
    public override ModuleType Module => ModuleType.Advertising;
}

internal sealed class FakeDebugModule(List<string> log) : FakeModule(log)
{
    public override ModuleType Module => ModuleType.Debug;
}
