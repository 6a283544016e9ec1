// The converter's folders are process-wide, so the tests take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
