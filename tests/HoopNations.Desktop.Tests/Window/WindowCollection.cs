// Every test that needs the native window runs in this collection, one at a
// time, sharing one window: raylib keeps one window per process.
namespace HoopNations.Desktop.Tests.Window;

[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection : ICollectionFixture<WindowFixture>
{
    public const string Name = "Native window";
}
