/*
 * Checks the service locator: the order in which installers run, and how a type is bound,
 * resolved, unbound and announced to subscribers. Each test builds its own ServiceLocator with a
 * logger at Info, so bindings do not carry over, and reads warnings and errors from the log of its
 * SdkScope. Mistakes such as a second binding or a null installer are expected as log lines, not
 * exceptions.
 */
using VantorixSDK.Core.Locator;
using VantorixSDK.Logging;

namespace Sdk.Tests.Core;

public class ServiceLocatorTests
{
    private interface IThing;
    private sealed class Thing : IThing, IResolvable
    {
        /// <summary>
        /// Static, so it counts over all tests; reset it before relying on a number.
        /// </summary>
        public static int Created;
        public bool Resolved;
        public Thing() => Created++;
        public void ResolveDependencies() => Resolved = true;
    }
    private sealed class OtherThing : IThing;

    private sealed class RecordingInstaller(List<string> order, string name, InstallerPriority priority) : IServiceInstaller
    {
        public InstallerPriority Priority => priority;
        public void Install(IServiceLocator serviceLocator) => order.Add(name);
    }
    /// <summary>
    /// The small installers are separate types because the locator tells installers apart by type.
    /// Each adds its letter to the shared list, which makes the order visible.
    /// </summary>
    private sealed class ServiceA(List<string> o) : IServiceInstaller { public InstallerPriority Priority => InstallerPriority.Service; public void Install(IServiceLocator l) => o.Add("A"); }
    private sealed class ServiceB(List<string> o) : IServiceInstaller { public InstallerPriority Priority => InstallerPriority.Service; public void Install(IServiceLocator l) => o.Add("B"); }
    private sealed class ModuleC(List<string> o) : IServiceInstaller { public InstallerPriority Priority => InstallerPriority.Module; public void Install(IServiceLocator l) => o.Add("C"); }
    private sealed class InstantD(List<string> o) : IServiceInstaller { public InstallerPriority Priority => InstallerPriority.Instant; public void Install(IServiceLocator l) => o.Add("D"); }
    private sealed class LateE(List<string> o) : IServiceInstaller { public InstallerPriority Priority => InstallerPriority.Default; public void Install(IServiceLocator l) => o.Add("E"); }
    private sealed class Failing : IServiceInstaller { public InstallerPriority Priority => InstallerPriority.Module; public void Install(IServiceLocator l) => throw new InvalidOperationException("boom"); }

    [Fact]
    public void Installers_run_by_priority_then_in_the_order_added_and_instant_ones_at_once()
    {
        using var scope = new SdkScope(withRuntime: false);
        var order = new List<string>();
        var locator = new ServiceLocator(new Logger(LogLevel.Info));

        locator.AddInstaller(new ServiceA(order));
        locator.AddInstaller(new ServiceB(order));
        locator.AddInstaller(new Failing());
        locator.AddInstaller(new ModuleC(order));
        Assert.Empty(order);
        locator.ProcessInstallers();
        // C was added last but runs first, as Module goes before Service; A and B share a priority
        // and keep the order added. Failing has C's priority and was added ahead of it, so its
        // exception must not stop the rest.
        Assert.Equal(["C", "A", "B"], order);

        locator.AddInstaller(new InstantD(order));
        locator.AddInstaller(new LateE(order));
        locator.ProcessInstallers();
        Assert.Equal(["C", "A", "B", "D", "E"], order);
        locator.ProcessInstallers();
        // Installers that have run are not run again, so a further pass leaves the five entries
        // alone.
        Assert.Equal(5, order.Count);
        Assert.Contains(scope.Lines, l => l.Contains("Installer Failing failed: boom"));

        // This is a new object, yet it is refused because its type was added before, even though
        // that installer has already run.
        locator.AddInstaller(new ServiceA(order));
        Assert.Contains(scope.Lines, l => l == "Vantorix:W: Installer already added: ServiceA");
        locator.AddInstaller(null!);
        Assert.Contains(scope.Lines, l => l == "Vantorix:E: Installer cannot be null.");
    }

    [Fact]
    public void Binding_a_bound_type_warns_keeps_the_first_and_its_chain_does_nothing()
    {
        using var scope = new SdkScope(withRuntime: false);
        var locator = new ServiceLocator(new Logger(LogLevel.Info));
        var first = new OtherThing();
        locator.Bind<IThing>().FromInstance(first);

        // Bind must still return something for the refused type, or the chained call would fail.
        // The chain leaves the first binding untouched.
        locator.Bind<IThing>().AsSingleton<Thing>();

        Assert.Same(first, locator.Resolve<IThing>());
        Assert.Contains("Vantorix:W: IThing is already binded! Skipped.", scope.Lines);
    }

    [Fact]
    public void Strategies_resolve_as_instance_method_singleton_and_transient()
    {
        using var scope = new SdkScope(withRuntime: false);
        var locator = new ServiceLocator(new Logger(LogLevel.Info));
        Thing.Created = 0;
        locator.Bind<Thing>().AsSingleton<Thing>();
        // A singleton is lazy unless told otherwise: binding creates nothing, and the first
        // Resolve builds the object.
        Assert.Equal(0, Thing.Created);
        var single = locator.Resolve<Thing>();
        Assert.Same(single, locator.Resolve<Thing>());
        // Dependencies are resolved before the object is handed out.
        Assert.True(single!.Resolved);

        locator.Bind<IThing>().AsTransient<Thing>();
        Assert.NotSame(locator.Resolve<IThing>(), locator.Resolve<IThing>());

        var calls = 0;
        // The method runs anew at each Resolve and its result isn't kept, so the counter moves
        // from 1 to 2.
        locator.Bind<string>().FromMethod(() => "call " + ++calls);
        Assert.Equal("call 1", locator.Resolve<string>());
        Assert.Equal("call 2", locator.Resolve<string>());

        locator.Bind<OtherThing>().AsSingleton<OtherThing>(lazy: false);
        // No int? is bound. The nullable type lets a missing binding show as null, where a plain
        // int could only give 0.
        Assert.Null(locator.Resolve<int?>());
        Assert.Equal(3, locator.ResolveMany<IThing>().Count); // Thing, IThing, OtherThing in binding order
        Assert.IsType<Thing>(locator.ResolveInterface<IThing>());

        locator.UnBind<Thing>();
        // IThing still creates Thing objects, but that binding does not answer for the concrete
        // type.
        Assert.Null(locator.Resolve<Thing>());
    }

    [Fact]
    public void A_bind_subscriber_hears_the_object_once()
    {
        using var scope = new SdkScope(withRuntime: false);
        var locator = new ServiceLocator(new Logger(LogLevel.Info));
        var heard = new List<IThing>();
        locator.SubscribeToBind<IThing>(heard.Add);
        var record = locator.Bind<IThing>();
        // Bind alone only opens a record. There is no object to announce until a strategy such as
        // FromInstance supplies one.
        Assert.Empty(heard);

        var thing = new OtherThing();
        record.FromInstance(thing);
        // A second strategy on the same record must not notify again, so the list still holds only
        // the first object.
        record.AsSingleton<Thing>();
        Assert.Equal([thing], heard);

        locator.SubscribeToBind<string>(_ => { });
        // A second subscriber for one type is reported as an error in the log and does not throw.
        locator.SubscribeToBind<string>(_ => { });
        Assert.Contains("Vantorix:E: Subscriber for type bind already added - overriding: String", scope.Lines);
    }
}
