// The game keeps its stats in statics, as a game process does; tests build scenes one at a time.
[assembly: Xunit.v3.Parallelization(Mode = Xunit.Sdk.ParallelMode.None)]
