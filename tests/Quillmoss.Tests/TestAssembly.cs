using Xunit;

// The engine is process-wide (one clock, one scene list, static singletons), so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
