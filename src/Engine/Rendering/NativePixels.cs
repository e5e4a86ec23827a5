using System.Runtime.InteropServices;

namespace AnimalDiner.Engine.Rendering;

/// <summary>
/// A texture's CPU pixels in native memory: painted into directly by Skia and freed the moment the upload no
/// longer needs them, so pictures never sit in the garbage-collected heap (whose committed size would stay
/// resident long after the pictures are gone). The collector is told of the size, so it still runs for them.
/// </summary>
internal sealed unsafe class NativePixels : IDisposable
{
    private byte* data;

    public NativePixels(int length)
    {
        Length = length;
        data = (byte*)NativeMemory.AllocZeroed((nuint)length);
        GC.AddMemoryPressure(length);
    }

    ~NativePixels() => Free();

    public int Length { get; }

    public IntPtr Address => (IntPtr)data;

    public Span<byte> Span => data == null ? Span<byte>.Empty : new Span<byte>(data, Length);

    public void Dispose()
    {
        Free();
        GC.SuppressFinalize(this);
    }

    private void Free()
    {
        var p = data;
        if (p == null)
        {
            return;
        }

        data = null;
        NativeMemory.Free(p);
        GC.RemoveMemoryPressure(Length);
    }
}
