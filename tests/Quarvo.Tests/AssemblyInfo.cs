// Single components live in static slots, so tests that build a host must not overlap.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
