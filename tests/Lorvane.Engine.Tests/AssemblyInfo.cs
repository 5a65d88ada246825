// There is one engine and one serializer pool to a process, so these tests take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
