// Tests that count the bytes a frame allocates run in this collection, one at
// a time and after the parallel tests: with other tests' threads allocating
// and collecting beside them, a frame's count moved by kilobytes now and then
// though the frame itself allocated nothing.
namespace HoopNations.Game.Tests;

[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AllocationCollection
{
    public const string Name = "Allocation measurements";
}
