// Settings and the single instances are program-wide statics: tests that change them must not overlap.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
