// Game components share class-wide instances (settings, ads, analytics), so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
