// The engine keeps one ambient runtime; tests that build worlds must not overlap.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
