// The colliders' bounds laid side by side, one array per face, for the pair
// search: four colliders are turned away at once by the same comparisons the
// search would make one by one. Slots past the last collider never pass.
using System.Numerics;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace HoopNations.Engine.Physics;

internal sealed class PairBounds
{
    float[] minX = Array.Empty<float>(), minY = Array.Empty<float>(), minZ = Array.Empty<float>();
    float[] maxX = Array.Empty<float>(), maxY = Array.Empty<float>(), maxZ = Array.Empty<float>();
    int[] serial = Array.Empty<int>();
    int[] found = Array.Empty<int>();
    int slots;

    /// <summary>Copies the bounds; a static collider carries the highest number, so no body passes it over.</summary>
    public void Fill(List<Collider> colliders)
    {
        int n = colliders.Count;
        slots = (n + 3) & ~3;
        if (serial.Length < slots) Grow(Math.Max(slots, serial.Length * 2));
        for (int i = 0; i < n; i++)
        {
            var c = colliders[i];
            ref readonly var s = ref c.Shape;
            minX[i] = s.Min.X; minY[i] = s.Min.Y; minZ[i] = s.Min.Z;
            maxX[i] = s.Max.X; maxY[i] = s.Max.Y; maxZ[i] = s.Max.Z;
            serial[i] = c.Body is null ? int.MaxValue : c.Serial;
        }
        for (int i = n; i < slots; i++) serial[i] = int.MinValue;
    }

    void Grow(int size)
    {
        minX = new float[size]; minY = new float[size]; minZ = new float[size];
        maxX = new float[size]; maxY = new float[size]; maxZ = new float[size];
        serial = new int[size];
        found = new int[size];
    }

    /// <summary>
    /// The colliders registered after <paramref name="after"/> (static ones always) whose bounds come
    /// within <paramref name="margin"/> of min..max, in list order; valid until the next call.
    /// </summary>
    public ReadOnlySpan<int> Near(Vector3 min, Vector3 max, int after, float margin)
    {
        var m = Vector128.Create(margin);
        Vector128<float> loX = Vector128.Create(min.X), loY = Vector128.Create(min.Y), loZ = Vector128.Create(min.Z);
        Vector128<float> hiX = Vector128.Create(max.X) + m, hiY = Vector128.Create(max.Y) + m, hiZ = Vector128.Create(max.Z) + m;
        var number = Vector128.Create(after);
        int count = 0;
        for (int i = 0; i < slots; i += 4)
        {
            var pass = Vector128.GreaterThan(Load(serial, i), number).AsSingle()
                & Vector128.LessThanOrEqual(loX, Load(maxX, i) + m) & Vector128.LessThanOrEqual(Load(minX, i), hiX)
                & Vector128.LessThanOrEqual(loY, Load(maxY, i) + m) & Vector128.LessThanOrEqual(Load(minY, i), hiY)
                & Vector128.LessThanOrEqual(loZ, Load(maxZ, i) + m) & Vector128.LessThanOrEqual(Load(minZ, i), hiZ);
            uint bits = pass.ExtractMostSignificantBits();
            while (bits != 0)
            {
                found[count++] = i + BitOperations.TrailingZeroCount(bits);
                bits &= bits - 1;
            }
        }
        return new ReadOnlySpan<int>(found, 0, count);
    }

    static Vector128<T> Load<T>(T[] a, int i) where T : struct => Vector128.LoadUnsafe(ref MemoryMarshal.GetArrayDataReference(a), (nuint)i);
}
