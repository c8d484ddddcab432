// Only one host can run at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
