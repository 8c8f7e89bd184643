/*
 * Runs a panel through the UI stack by its id, and checks the notices it sends when destroyed.
 * Each test builds its own scene objects on a Runtime that is disposed afterwards.
 */
using Engine.Core;
using Modules.UI;
using UIExample;

namespace Game.Tests.Tools.UIExample;

public sealed class PanelExampleTests : IDisposable
{
    private readonly Runtime _runtime = new();

    public void Dispose() => _runtime.Dispose();

    [Fact]
    public void Opened_by_its_id_the_panel_shows_in_the_same_frame_and_hidden_it_is_off_in_the_same_frame()
    {
        var template = SceneObject.CreateTemplate("Example");
        template.AddComponent<PanelExample>().SetUp("ExamplePanel", releaseOnDestroy: false);
        var root = new SceneObject("UI");
        // The root is kept inactive until the templates are assigned, so the UI is activated with
        // its list already filled.
        root.SetActive(false);
        var ui = root.AddComponent<Modules.UI.UI>();
        ui._panelTemplates = [template];
        root.SetActive(true);

        ui.OpenScreen("ExamplePanel", new object());
        var panel = Assert.IsType<PanelExample>(ui.Stack.Single());
        Assert.True(panel.SceneObject.ActiveSelf);
        Assert.Equal("ExamplePanel", ui.CurrentScreenId);

        ui.StartRoutine(panel.Hide());
        Assert.False(panel.SceneObject.ActiveSelf);
        ui.StartRoutine(((IPanel)panel).Show());
        Assert.True(panel.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Destroying_the_panel_tells_every_subscriber_once()
    {
        var panel = new SceneObject("Example").AddComponent<PanelExample>();
        panel.SetUp("ExamplePanel", releaseOnDestroy: true);
        var told = new List<IPanel>();
        panel.OnDestroyInvoke += told.Add;
        ((IPanel)panel).OnDestroyNotify += told.Add;
        Assert.True(((IPanel)panel).IsRelease);

        SceneObject.Destroy(panel.SceneObject);
        _runtime.Run(2, 1f / 60f);

        // Both events feed the same list, so one notice through each gives two entries; a repeat
        // from either would make a third.
        Assert.Equal([panel, panel], told);
    }
}
