namespace App.Tests;

/// <summary>
/// The class's tests run the game only in processes of their own, each game on a display it leases
/// (<see cref="TestDisplay.Lease"/>), so the class runs beside the others, one test of it at a time.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class RunsSideBySideAttribute : Attribute;
