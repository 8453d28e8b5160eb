using System.Runtime.InteropServices;

namespace Halvereth.Desktop;

static class NativeHeap
{
    /// <summary>
    /// Once it has seen a large block freed, the GNU allocator keeps such blocks for itself, separately for each thread;
    /// the pixels of every dropped picture would stay with the process. A fixed threshold makes it give them back.
    /// </summary>
    public static unsafe void ReturnLargeBlocks()
    {
        const int MappingThresholdOption = -3;
        const int LargeBlock = 256 << 10;
        if (
            OperatingSystem.IsLinux()
            && NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "mallopt", out var setOption)
        )
            ((delegate* unmanaged<int, int, int>)setOption)(MappingThresholdOption, LargeBlock);
    }
}
