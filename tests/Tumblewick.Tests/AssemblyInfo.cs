// The engine is one per program, so tests that start hosts must not run at the same time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
