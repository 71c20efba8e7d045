// The game keeps its stats in statics, as a game process does; tests build scenes one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
