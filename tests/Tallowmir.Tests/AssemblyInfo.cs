// The runtime's facades and the event bus are shared by the whole process, so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
