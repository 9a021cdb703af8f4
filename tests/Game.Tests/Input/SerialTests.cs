// The recogniser and other program-wide managers are single static instances: tests of this assembly run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
