// What the 3D view cost to draw in the last frame: the counts a benchmark
// reads to tell whether the frame is few big draws or many small ones.
namespace HoopNations.Desktop.Rendering;

public readonly record struct FrameStats(int Draws, int Triangles, int MaterialSwitches);
