/*
 * Pins down how the service locator stores, replaces, finds and removes services. The extension
 * methods and the static methods are mixed on purpose in the first test, which shows that both
 * work on one registry.
 */
using Common.ServiceLocator;

namespace Game.Tests.Foundation;

// The locator is process-wide; each test uses service types of its own.
public class ServiceLocatorTests
{
    private interface IFirst : IService;
    private interface ISecond : IService;
    private sealed class Both : IFirst, ISecond;
    private interface IThird : IService;
    private sealed class Plain : IThird;
    private sealed class Replaced : IService { public int Id; }
    private sealed class Absent : IService;

    [Fact]
    public void Register_replaces_and_unregister_is_idempotent()
    {
        // A plain object is enough as the receiver; it holds no registrations of its own.
        var owner = new object();
        Assert.False(owner.IsServiceRegistered<Replaced>());
        owner.RegisterService(new Replaced { Id = 1 });
        owner.RegisterService(new Replaced { Id = 2 });
        Assert.Equal(2, owner.ResolveService<Replaced>().Id);

        owner.UnRegisterService<Replaced>();
        // The second call finds nothing to remove and must not throw.
        owner.UnRegisterService<Replaced>();
        Assert.False(ServiceLocator.IsRegistered<Replaced>());
        var error = Assert.Throws<KeyNotFoundException>(() => ServiceLocator.Resolve<Replaced>());
        Assert.Equal($"The given key '{typeof(Replaced).FullName}' was not present in the dictionary.", error.Message);
    }

    [Fact]
    public void Lookup_is_by_the_exact_registered_type()
    {
        var both = new Both();
        ServiceLocator.Register<IFirst>(both);
        ServiceLocator.Register<ISecond>(both);
        ServiceLocator.Register(new Plain());
        try
        {
            Assert.Same(both, ServiceLocator.Resolve<ISecond>());
            // The key is the type argument, not the object's class or its other interfaces. Plain
            // implements IThird but was registered as Plain, so IThird finds nothing.
            Assert.False(ServiceLocator.IsRegistered<Both>());
            Assert.False(ServiceLocator.IsRegistered<IThird>());
            // Removing one key leaves the same instance reachable under the other.
            ServiceLocator.UnRegister<IFirst>();
            Assert.False(ServiceLocator.IsRegistered<IFirst>());
            Assert.Same(both, ServiceLocator.Resolve<ISecond>());
        }
        finally
        {
            ServiceLocator.UnRegister<ISecond>();
            ServiceLocator.UnRegister<Plain>();
        }
    }

    [Fact]
    public void An_absent_value_is_stored_as_it_is()
    {
        ServiceLocator.Register<Absent>(null!);
        // Registration is judged by the key being present, so a null value still counts and
        // resolves to null.
        Assert.True(ServiceLocator.IsRegistered<Absent>());
        Assert.Null(ServiceLocator.Resolve<Absent>());
        ServiceLocator.UnRegister<Absent>();
    }
}
