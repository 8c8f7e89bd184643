/*
 * Loads the notices scene in a runtime over an in-memory preference store and reads the strip's
 * text from ShownNotSaving. One test makes saves fail for a while; the other registers the notices
 * with a reason why the run may not save. PreferenceStorage.Store is static, so each test sets it
 * before building its runtime and puts a fresh store there at the end, or later tests would write
 * into this one's.
 */
using Engine.Core;
using Engine.Core.Tasks;
using Engine.Diagnostics;
using Engine.Persistence;
using VantorixSDK.Module.Utilities.SaveLoad;

namespace App.Tests;

public class AppNoticesTests
{
    // A full disk: the win is written, the save fails, the strip says so; the disk gets room again and a later
    // try (nothing else writes meanwhile) saves what was kept, and the strip goes.
    [Fact]
    public void A_failed_save_shows_the_strip_until_a_later_try_saves_what_was_kept()
    {
        var store = new MemoryPreferenceStore();
        using var log = new MemoryLogSink();
        PreferenceStorage.Store = store;
        try
        {
            using var runtime = new Runtime();
            AppNotices.Register(runtime.Scenes, new ContentErrorWatch(), null, () => false, runtime.Quit);
            // The load is not awaited; the frames run after it let it finish before the component
            // is looked up.
            runtime.Scenes.LoadAsync(AppNotices.SceneName, LoadSceneMode.Additive).Forget();
            runtime.Run(3);
            var notices = SceneObject.FindFirstOfType<AppNotices>()!;
            Assert.Null(notices.ShownNotSaving);

            // Two failures: the Flush below uses up the first and the first retry the second, so
            // the second retry is the one that saves.
            store.FailNextSaves = 2;
            store.SetInt("SaveDataProgressLevel", 2);
            PreferenceStorage.Flush();
            runtime.Run(3);
            Assert.Equal(AppNotices.SaveFailed, notices.ShownNotSaving);

            // The first retry fails too; the second one saves.
            runtime.Run((int)(AppNotices.SaveRetrySeconds * 120) + 10);
            Assert.Equal(AppNotices.SaveFailed, notices.ShownNotSaving);
            Assert.Equal(0, store.SaveCount);
            // The retry interval turned into frames at 120 to the second, with ten to spare so
            // that the retry has come due.
            runtime.Run((int)(AppNotices.SaveRetrySeconds * 120) + 10);
            Assert.Equal(1, store.SaveCount);
            Assert.Null(notices.ShownNotSaving);
            // Two saves failed but one error is logged: a failed retry must not add another.
            Assert.Single(log.Of(LogLevel.Error));
        }
        finally
        {
            PreferenceStorage.Store = new MemoryPreferenceStore();
        }
    }

    [Fact]
    public void A_run_that_may_not_save_keeps_its_strip_and_tries_no_save()
    {
        var store = new MemoryPreferenceStore();
        PreferenceStorage.Store = store;
        try
        {
            using var runtime = new Runtime();
            AppNotices.Register(runtime.Scenes, new ContentErrorWatch(), "another copy of the game is using the same data folder.", () => false, runtime.Quit);
            runtime.Scenes.LoadAsync(AppNotices.SceneName, LoadSceneMode.Additive).Forget();
            // Three frames for the load, then a whole retry interval, so the zero save count below
            // also covers the wait for a retry.
            runtime.Run(3 + (int)(AppNotices.SaveRetrySeconds * 120));
            // The reason was passed in with a small first letter; the strip shows it as a
            // sentence, with a capital.
            Assert.Equal("Another copy of the game is using the same data folder.", SceneObject.FindFirstOfType<AppNotices>()!.ShownNotSaving);
            Assert.Equal(0, store.SaveCount);
        }
        finally
        {
            PreferenceStorage.Store = new MemoryPreferenceStore();
        }
    }
}
