// One engine to a process, so the tests that play in this one take turns; the scenarios play beside them in processes of their own.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
