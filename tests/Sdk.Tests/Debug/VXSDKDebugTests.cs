/*
 * Checks the debug panel: how tabs lead to pages, and how buttons, toggles, sliders and info rows
 * are created and refreshed. VXSDKDebug.Instance is built on first use and shared statically, so
 * every test begins and ends with ResetInstance. Elements are created on a page under a section
 * name, and afterwards change through RefreshAll, OpenTab or their own update. The tests read the
 * result from the scene objects.
 */
using Sdk.Tests.Core;
using VantorixSDK.Debug;

namespace Sdk.Tests.Debug;

public sealed class VXSDKDebugTests : IDisposable
{
    private readonly SdkScope _sdk = new();

    /// <summary>
    /// xUnit makes a new object for each test, and field initializers run first, so the scope
    /// already exists when the old panel is dropped.
    /// </summary>
    public VXSDKDebugTests() => VXSDKDebug.ResetInstance();

    public void Dispose()
    {
        // The panel goes first, while the scope it was used in is still there.
        VXSDKDebug.ResetInstance();
        // One test removes this entry from the static table, so it is put back here for the tests
        // that follow.
        DebugObjects.Resources[DebugConstants.DebugObjectsResourcesPath] = () => new DebugObjects();
        _sdk.Dispose();
    }

    [Theory]
    [InlineData("Modules", "Base,Configuration,Modules")]
    [InlineData("Configuration", "Base,Configuration,Modules")]
    [InlineData("Commands", "Base,Commands,Application")]
    [InlineData("Base", "Base,Commands,Application")]
    [InlineData("Performance", "Base,Settings,Performance")]
    [InlineData("Nope", "")]
    public void The_path_to_an_option_runs_from_the_root_to_the_page_it_opens(string option, string expected)
    {
        // A group leads on to the page it opens, so "Configuration" and "Modules" give the same
        // path, and "Base" goes through Commands to Application. An unknown name leaves the path
        // empty.
        var path = new List<string>();
        DebugConfig.TryGetPathToOption(option, new DebugConfig().Config, ref path);
        Assert.Equal(expected, string.Join(",", path));
    }

    /// <summary>
    /// Gives each panel's name, whether it is shown and the label of its active tab, or an empty
    /// text if none is active. SingleOrDefault throws on two active tabs, so this also holds each
    /// panel to one highlight.
    /// </summary>
    private static IEnumerable<(string Panel, bool Shown, string Highlighted)> Panels(VXSDKDebug debug) =>
        debug.Builder!.TabLevels.Values.SelectMany(p => p).Select(p =>
            (p.SceneObject.Name, p.SceneObject.ActiveSelf, p.Tabs.SingleOrDefault(t => t.IsActive)?.Tab?.Label ?? ""));

    private static IEnumerable<string> ShownPages(VXSDKDebug debug) => debug.Builder!.Content.Where(c => c.Value.SceneObject.ActiveSelf).Select(c => c.Key);

    [Fact]
    public void Opening_a_tab_shows_its_page_and_highlights_the_path_and_an_unknown_label_changes_nothing()
    {
        var debug = VXSDKDebug.Instance;
        Assert.False(debug.IsShown);
        // A new panel already has a page open while it is itself hidden.
        Assert.Equal(DebugConfig.Modules, debug.ActiveTab);
        Assert.Equal(["Modules"], ShownPages(debug));

        debug.OpenTab(DebugConfig.Commands);
        var afterCommands = Panels(debug).ToList();
        Assert.Equal([("BasePanel", true), ("CommandsPanel", true), ("ConfigurationPanel", false), ("SettingsPanel", false)], afterCommands.Select(p => (p.Panel, p.Shown)));
        Assert.Equal(["Commands", "Application"], afterCommands.Where(p => p.Shown).Select(p => p.Highlighted));
        // Commands is a group, so opening it makes its page Application the active tab.
        Assert.Equal(DebugConfig.Application, debug.ActiveTab);
        Assert.Equal(["Application"], ShownPages(debug));

        debug.OpenTab(DebugConfig.Application);
        debug.OpenTab("Nope");
        // Opening the current page again and then an unknown label both leave things as they were.
        // The tuples compare by value, so this covers each panel's visibility and highlight.
        Assert.Equal(afterCommands, Panels(debug));
        Assert.Equal(DebugConfig.Application, debug.ActiveTab);
        Assert.Equal(["Application"], ShownPages(debug));

        debug.SetDebugActive(true);
        Assert.True(debug.IsShown);
    }

    [Fact]
    public void Factories_fill_sections_of_leaf_pages_only()
    {
        var debug = VXSDKDebug.Instance;
        // Commands only leads to other pages and has no content of its own, so nothing is created,
        // the out value is null and the reason is logged.
        Assert.Null(debug.CreateButton(DebugConfig.Commands, "Main", "press", () => true, null, out var none));
        Assert.Null(none);
        Assert.Contains(_sdk.Lines, l => l.Contains("No menu data for tab Commands! Please check DebugConfig configuration", StringComparison.Ordinal));

        var first = debug.CreateInfo(DebugConfig.IDs, "Ids", "user", "u-1")!;
        var second = debug.CreateButton(DebugConfig.IDs, "Ids", "copy", null, null, out var update)!;
        // Both calls name the section "Ids", so the second joins the section made by the first,
        // and the children keep the order of creation.
        var section = Assert.Single(debug.Builder!.Content[DebugConfig.IDs].ContentSections.Values);
        Assert.Equal([first.Transform, second.Transform], section.Container.Children);
        // No activity predicate counts as always active.
        Assert.NotNull(update);
        Assert.True(second._button!.Interactable);
    }

    [Fact]
    public void Only_elements_on_the_shown_page_are_refreshed()
    {
        var debug = VXSDKDebug.Instance;
        var active = true;
        var shown = debug.CreateButton(DebugConfig.Modules, "A", "shown", () => true, () => active, null, updateEveryFrame: true)!;
        // This button sits on a page that is not open. Both buttons share the predicate on active,
        // which decides whether they can be pressed.
        var hidden = debug.CreateButton(DebugConfig.IDs, "A", "hidden", () => true, () => active, null, updateEveryFrame: false)!;
        debug.SetDebugActive(true);
        active = false;
        // The two calls cover both kinds of element, those refreshed every frame and the others,
        // so the hidden button is left alone only because of its page.
        debug.RefreshAll(everyFrame: true);
        debug.RefreshAll(everyFrame: false);
        Assert.False(shown._button!.Interactable);
        Assert.True(hidden._button!.Interactable);

        // Opening the page refreshes its elements at once, so the button catches up without
        // another RefreshAll.
        debug.OpenTab(DebugConfig.IDs);
        Assert.False(hidden._button.Interactable);
    }

    [Fact]
    public void Without_its_templates_the_panel_logs_and_every_later_call_is_harmless()
    {
        // The templates are looked up when the panel is first built, so the entry has to go before
        // Instance is read.
        DebugObjects.Resources.Remove(DebugConstants.DebugObjectsResourcesPath);
        var debug = VXSDKDebug.Instance;
        Assert.Contains(_sdk.Lines, l => l.Contains("No debug objects in resources DebugObjects", StringComparison.Ordinal));
        debug.SetDebugActive(true);
        debug.OpenTab(DebugConfig.Commands);
        debug.UpdateTab(DebugConfig.IDs);
        Assert.Null(debug.CreateInfo(DebugConfig.IDs, "Ids", "user", "u-1"));
        Assert.Null(debug.DebugObject);
        // With no pages built, OpenTab has nothing to select and the active tab remains NoTab.
        Assert.Equal(VXSDKDebug.NoTab, debug.ActiveTab);
    }

    [Fact]
    public void The_panel_opens_before_the_sdk_has_bound_its_runner()
    {
        // The scope starts no SDK: the locator has no routine runner yet.
        var debug = VXSDKDebug.Instance;
        debug.SetDebugActive(true);
        _sdk.Step(3);
        Assert.True(debug.IsShown);
    }

    [Fact]
    public void A_slider_starts_inside_its_range_hands_its_start_over_once_and_once_hidden_waits_for_its_own_update()
    {
        var debug = VXSDKDebug.Instance;
        debug.SetDebugActive(true);
        var heard = new List<float>();
        var active = true;
        // The start value 15 lies above the maximum and is brought down to 10. Because the start
        // is to be applied, the callback hears 10 once during creation.
        var slider = debug.CreateSlider(DebugConfig.Modules, "S", "speed", new SliderSetup(0, 10, 15, isIntValue: true, isApplyValueFromStart: true),
            () => true, () => active, heard.Add, updateEveryFrame: true)!;
        Assert.Equal(10f, slider.Slider!.Value);
        Assert.Equal([10f], heard);
        // The slider takes whole numbers only, so 3.4 becomes 3, and the callback hears the
        // rounded 3.
        slider.Slider.Value = 3.4f;
        Assert.Equal(3f, slider.Slider.Value);
        Assert.Equal("3.0", slider._valueTextField!.Text);

        var quiet = debug.CreateSlider(DebugConfig.Modules, "S", "quiet", new SliderSetup(0, 1, 0.5f, false, false), null, heard.Add, out _)!;
        Assert.Equal(0.5f, quiet.Slider!.Value);
        // This slider does not apply its start value, so its 0.5 is missing from the list.
        Assert.Equal([10f, 3f], heard);

        // Hidden by its predicate, neither the refresh nor the page update visits it again.
        active = false;
        debug.RefreshAll(everyFrame: true);
        Assert.False(slider.SceneObject.ActiveSelf);
        // The predicate is true again, but the slider stays hidden through both kinds of refresh
        // until UpdateActivity is called on it directly.
        active = true;
        debug.RefreshAll(everyFrame: true);
        debug.UpdateTab(DebugConfig.Modules);
        Assert.False(slider.SceneObject.ActiveSelf);
        slider.UpdateActivity();
        Assert.True(slider.SceneObject.ActiveSelf);

        var button = debug.CreateButton(DebugConfig.Modules, "S", "press", () => false, null, out _)!;
        // A false predicate leaves a button visible but not pressable, whereas it hides a slider.
        Assert.True(button.SceneObject.ActiveSelf);
        Assert.False(button._button!.Interactable);
    }

    [Fact]
    public void A_toggle_starts_at_its_initial_value_and_later_refreshes_show_its_predicate()
    {
        var debug = VXSDKDebug.Instance;
        debug.SetDebugActive(true);
        var clicks = new List<bool>();
        // The initial value and the predicate disagree on purpose: the toggle has to start at
        // true, not at the predicate's false.
        var toggle = debug.CreateToggle(DebugConfig.Modules, "T", "flag", initialValue: true, () => true, () => false, clicks.Add, updateEveryFrame: false)!;
        Assert.True(toggle.IsActive);
        Assert.Equal("Active", toggle._value!.Text);
        toggle._button!.Press();
        Assert.Equal([false], clicks);
        Assert.Equal(toggle._offColor, toggle._image!.Color);
        // The second press turns the toggle on again, so the refresh has a value to overrule with
        // the predicate's false.
        toggle._button.Press();
        debug.RefreshAll(everyFrame: false);
        Assert.False(toggle.IsActive);
    }
}
