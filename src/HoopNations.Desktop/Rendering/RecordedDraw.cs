// One draw of a frame as the renderer issued it, kept so a benchmark can
// replay the same frame without the engine.
using System.Numerics;
using HoopNations.Engine.Rendering;

namespace HoopNations.Desktop.Rendering;

public enum DrawPass { Opaque, Shadow, Transparent }

public readonly record struct RecordedDraw(Mesh Mesh, Material Material, Matrix4x4 Model, Rgba Color, DrawPass Pass);
