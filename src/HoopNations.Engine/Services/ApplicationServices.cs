// What only the application can do: open an address, quit, tell its version,
// keep the screen awake. The host provides the platform side.
using HoopNations.Engine.Diagnostics;

namespace HoopNations.Engine.Services;

public sealed class ApplicationServices
{
    readonly EngineLog log;

    public ApplicationServices(EngineLog log) => this.log = log;

    public string VersionText { get; set; } = "0.0.0";
    internal EngineLog Log => log;
}
