/*
 * Tests how a diorama's buildings rise as currency is spent on them. The helper builds a template,
 * instantiates it and sets the view up with a filled amount and a cost per building. Tests then
 * read the placement at once, or start a run and step the runtime by the fixed time step. The view
 * reports each portion through the carousel's event, and the constructor collects those reports in
 * a list that the assertions add up.
 */
using System.Numerics;
using Engine.Core;
using VazezeZezureduv.MetaLocations;
using static VazezeZezureduv.MetaLocations.MetaLocationDiorama;

namespace Game.Tests.Features;

/// <summary>A diorama of three buildings costing 2, 4 and 4, shown and filled on the physics clock.</summary>
public sealed class MetaLocationViewTests : IDisposable
{
    /// <summary>
    /// Created before the carousel, as field initialisers run ahead of the constructor body, and
    /// disposed after each test; xUnit makes a new instance of the class for every test.
    /// </summary>
    private readonly Runtime _runtime = new();
    private readonly MetaLocationsCarousel _carousel;
    private readonly List<(int Increment, int Building, bool BuildingDone, bool LocationDone)> _reports = [];

    public MetaLocationViewTests()
    {
        _carousel = new SceneObject("Carousel").AddComponent<MetaLocationsCarousel>();
        _carousel.EventFilledLocationCost += (c, b, bd, ld) => _reports.Add((c, b, bd, ld));
    }

    public void Dispose() => _runtime.Dispose();

    /// <summary>
    /// The box is 2 high around y = 1 and the cone 1 high around y = 2.5, so together they reach
    /// from 0 to 3.
    /// </summary>
    private static DioramaBuilding Building(float x) => new()
    {
        pos = new Vector3(x, 0f, 0f),
        parts =
        [
            new DioramaPart { shape = DioramaShape.Box, pos = new Vector3(0f, 1f, 0f), size = new Vector3(1f, 2f, 1f), color = "#ffffff" },
            new DioramaPart { shape = DioramaShape.Cone, pos = new Vector3(0f, 2.5f, 0f), size = new Vector3(1f, 1f, 1f), color = "#ff0000" },
        ],
    };

    /// <summary>
    /// The total passed on is the sum of the costs, and the buildings appear at their fill without
    /// the rising animation.
    /// </summary>
    private MetaLocationView View(int filled, int[]? costs = null)
    {
        var template = MetaLocationDioramaBuilder.Build(new MetaLocationDiorama { buildings = [Building(-2f), Building(0f), Building(2f)] }, "test");
        var made = SceneObject.Instantiate(template);
        made.SetActive(true);
        var view = made.GetComponent<MetaLocationView>()!;
        costs ??= [2, 4, 4];
        view.Setup(_carousel, filled, costs.Sum(), costs, null, isInstantBuildingsShow: true);
        return view;
    }

    /// <summary>
    /// Filled 5 pays the first building's 2 and leaves 3 of the second's 4, hence 0.75. Filled 2
    /// already moves on to the second building at 0, while 10 stays on the last one at 1 because no
    /// further building exists.
    /// </summary>
    [Theory]
    // filled, current building, fill position, buildings shown
    [InlineData(0, 0, 0f, 1)]
    [InlineData(5, 1, 0.75f, 2)]
    [InlineData(2, 1, 0f, 2)]
    [InlineData(10, 2, 1f, 3)]
    public void A_filled_cost_shows_the_finished_buildings_and_the_current_one(int filled, int current, float lerp, int shown)
    {
        var view = View(filled);
        Assert.Equal(current, view.CurrentBuildingIndex);
        Assert.Equal(lerp, view.BuildingLerpT, 3);
        Assert.Equal(shown, view._buildings.Count(b => b.SceneObject.ActiveSelf));
    }

    [Fact]
    public void The_roof_gives_the_top_and_the_cut_line_follows_the_fill()
    {
        var view = View(5);
        var b = view._buildings[1];
        Assert.Equal(0f, b.min.Y, 3);
        Assert.Equal(3f, b.max.Y, 3);
        // Three quarters of the way from 0.02 below the base to the roof's top.
        Assert.Equal(-0.02f + 0.75f * 3.02f, b.hWorldSmooth, 3);
        // The material has to receive the same height as the building computes, or the visible cut
        // would drift from the fill.
        Assert.All(b.rends, r => Assert.Equal(b.hWorldSmooth, r.Materials[0].GetFloat(MetaBuilding.SLiderName), 3));
    }

    // The screen places a preloaded diorama while its environment is still hidden: the buildings are
    // set up rising from the ground before they are created.
    [Fact]
    public void A_view_set_up_under_a_hidden_parent_cuts_its_buildings_at_their_fill_once_shown()
    {
        var hidden = new SceneObject("Environment");
        hidden.SetActive(false);
        var template = MetaLocationDioramaBuilder.Build(new MetaLocationDiorama { buildings = [Building(-2f), Building(0f), Building(2f)] }, "test");
        var made = SceneObject.Instantiate(template, hidden.Transform);
        made.SetActive(true);
        var view = made.GetComponent<MetaLocationView>()!;
        view.Setup(_carousel, 5, 10, [2, 4, 4], null, isInstantBuildingsShow: false);
        hidden.SetActive(true);
        // Two seconds of frames let the rise reach full scale before the bounds are read.
        _runtime.Run(120, 1f / 60f);
        var b = view._buildings[1];
        Assert.Equal(Vector3.One, b.Transform.LocalScale);
        Assert.Equal(3f, b.max.Y, 3);
        Assert.Equal(-0.02f + 0.75f * 3.02f, b.hWorldSmooth, 2);
        Assert.All(b.rends, r => Assert.Equal(b.hWorldSmooth, r.Materials[0].GetFloat(MetaBuilding.SLiderName), 3));
        Assert.Equal(3f, view._buildings[0].max.Y - view._buildings[0].min.Y, 3);
    }

    /// <summary>
    /// The view starts at 2 with the first building paid, so all 3 units go to the second one and
    /// the filled cost ends at 5.
    /// </summary>
    [Fact]
    public void A_fill_spends_what_the_run_allows_in_portions_every_fifth_step_and_then_reports_zeros()
    {
        var view = View(2);
        view.SpendCurrency(3, null, null, null);
        _runtime.Run(400, Time.FixedDeltaTime);
        Assert.Equal(3, _reports.Sum(r => r.Increment));
        Assert.Equal(5, view.CurrentLocationFilledCost);
        Assert.True(_reports.Count > 10);
        // Once the run's maximum is out the fill goes on, reporting portions of 0.
        var total = 0;
        // The predicate adds up increments as it runs and stops being called once it fails. Skip
        // then drops the report that brought the total to 3, and ToList keeps the sum from being
        // run again.
        var after = _reports.SkipWhile(r => (total += r.Increment) < 3).Skip(1).ToList();
        Assert.NotEmpty(after);
        Assert.All(after, r => Assert.Equal(0, r.Increment));
        Assert.True(view._buildings[1].FilledCost >= 3);
    }

    /// <summary>
    /// The run offers 100 but the buildings cost only 10, so the increments must add up to 10 and
    /// the location is reported done once.
    /// </summary>
    [Fact]
    public void A_full_run_finishes_every_building_with_a_pause_between_and_stops_at_the_total()
    {
        var view = View(0);
        view.SpendCurrency(100, null, null, null);
        // RunUntil gives up after 5000 steps, so a fill that never ends fails the test and does
        // not hang it.
        Assert.True(_runtime.RunUntil(() => !view.IsFillingCost, 5000, Time.FixedDeltaTime));
        Assert.Equal(10, _reports.Sum(r => r.Increment));
        Assert.Equal([0, 1, 2], _reports.Where(r => r.BuildingDone).Select(r => r.Building));
        Assert.Single(_reports, r => r.LocationDone);
        Assert.All(view._buildings, b => Assert.True(b.IsFinished && b.FilledCost == b.cost));
        // A full location ignores a new run.
        view.SpendCurrency(5, null, null, null);
        Assert.False(view.IsFillingCost);
    }

    /// <summary>
    /// A cost of zero would make a fill ratio divide by zero and can take no portion, so such a
    /// building has to count as finished without spending; the other two take the 10.
    /// </summary>
    [Fact]
    public void A_building_of_cost_zero_is_finished_when_reached_and_the_run_goes_on()
    {
        var view = View(0, [0, 5, 5]);
        view.SpendCurrency(100, null, null, null);
        Assert.True(_runtime.RunUntil(() => !view.IsFillingCost, 5000, Time.FixedDeltaTime));
        Assert.All(view._buildings, b => Assert.True(b.IsFinished));
        Assert.Equal(10, view.CurrentLocationFilledCost);
    }

    [Fact]
    public void The_acceleration_reaches_one_after_one_point_eight_seconds_of_steps()
    {
        var view = View(0);
        // A very slow fill keeps the run from ending before the acceleration has reached its full
        // value.
        view._fillSpeed = 0.001f;
        view.SpendCurrency(1, null, null, null);
        // Rounded because the division may land just below a whole number; with a step of 0.02 s
        // it would give 90. One step fewer must still be short of full acceleration.
        var steps = (int)MathF.Round(1.8f / Time.FixedDeltaTime);
        for (var i = 0; i < steps - 1; i++) _runtime.Step(Time.FixedDeltaTime);
        Assert.True(view.FillAcceleration < 1f);
        _runtime.Step(Time.FixedDeltaTime);
        Assert.Equal(1f, view.FillAcceleration, 4);
    }

    [Fact]
    public void A_locked_view_does_not_fill()
    {
        var view = View(0);
        // Locked before the run is asked for, so not even a portion of 0 may be reported.
        view.IsUpdateLocked = true;
        view.SpendCurrency(10, null, null, null);
        _runtime.Run(100, Time.FixedDeltaTime);
        Assert.Empty(_reports);
    }
}
