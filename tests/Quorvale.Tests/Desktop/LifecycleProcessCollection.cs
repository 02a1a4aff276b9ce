namespace Quorvale.Tests;

/// <summary>
/// The tests of the real process play in real time, so they wait until the other tests have left them the processor.
/// A class of its own declares this, since a test class that did would be given its fixtures twice and clean up once.
/// </summary>
[CollectionDefinition(nameof(LifecycleProcessTests), DisableParallelization = true)]
public sealed class LifecycleProcessCollection;
