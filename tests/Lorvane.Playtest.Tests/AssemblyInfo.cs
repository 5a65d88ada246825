// One engine to a process, so the scenarios take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
