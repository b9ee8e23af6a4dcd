using System.Runtime.InteropServices;

namespace Game.Desktop;

/// <summary>The C library's heap, in which a software driver keeps both its textures and each frame's triangles.</summary>
internal static unsafe class NativeHeap
{
    private const int _trimThreshold = -1, _mappingThreshold = -3;

    /// <summary>
    /// Left to guess, glibc may hand the triangles' memory back to the system after every frame, which triples the frame's cost,
    /// and yet hold on to that of a deleted texture. Other C libraries have no such setting.
    /// </summary>
    public static void Tune()
    {
        if (!NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "mallopt", out var call))
            return;

        var setOption = (delegate* unmanaged<int, int, int>)call;
        setOption(_trimThreshold, 64 << 20);
        setOption(_mappingThreshold, 1 << 20);
    }
}
