using Xunit.Abstractions;
using Xunit.Sdk;

namespace App.Tests;

/// <summary>
/// Test collections: one for each class marked <see cref="RunsSideBySideAttribute"/>, and one for all the
/// rest. Collections run in parallel and a collection's tests one after another, so the unmarked classes,
/// which start the game in this process, never overlap, whoever adds one.
/// </summary>
public sealed class SideBySideCollections(ITestAssembly assembly, IMessageSink diagnostics) : IXunitTestCollectionFactory
{
    private readonly CollectionPerClassTestCollectionFactory _ownEach = new(assembly, diagnostics);
    private readonly CollectionPerAssemblyTestCollectionFactory _together = new(assembly, diagnostics);

    public string DisplayName => "window test classes side by side, the rest together";

    public ITestCollection Get(ITypeInfo testClass) =>
        testClass is IReflectionTypeInfo { Type: var type } && type.IsDefined(typeof(RunsSideBySideAttribute), inherit: true)
            ? _ownEach.Get(testClass)
            : _together.Get(testClass);
}
