// The engine keeps one world per process, so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

// A hook, routine or listener that throws fails its test unless the test expects it.
[assembly: NitroDrift.Tests.Shared.FailOnLoggedExceptions]
