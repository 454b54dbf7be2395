// Managers keep static instances; test classes must not build scenes at the same time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
