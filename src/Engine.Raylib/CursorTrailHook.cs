using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using AnimalDiner.Engine.Core;
using Raylib_cs;

namespace AnimalDiner.Engine.RaylibBackend;

/// <summary>
/// Sees every cursor position GLFW reports between two frames, in order. raylib keeps only the latest, so at a
/// low frame rate a quick stroke would reach the game as a few straight jumps. GLFW's cursor-position callback
/// sits in the window record's slot right after the mouse-button one (see <see cref="MouseButtonHook"/>, which
/// finds it); this hook takes that slot, records the position and passes the event on to raylib's callback.
/// Without the button hook it stays out and the game gets one position a frame.
/// </summary>
internal static unsafe class CursorTrailHook
{
    /// <summary>More positions than this between two frames are thinned to the latest ones.</summary>
    private const int MaxPoints = 512;

    private static readonly List<Vector2> Points = new();
    private static nint* slot;
    private static nint original;

    public static bool Installed => slot != null;

    /// <summary>Takes the positions seen since the last call, oldest first; null when there were none.</summary>
    public static Vector2[]? Take()
    {
        if (Points.Count == 0)
        {
            return null;
        }

        var trail = Points.ToArray();
        Points.Clear();
        return trail;
    }

    public static void Install()
    {
        var buttonSlot = MouseButtonHook.Slot;
        if (slot != null || buttonSlot == null)
        {
            return;
        }

        slot = buttonSlot + 1;
        original = *slot;
        *slot = (nint)(delegate* unmanaged[Cdecl]<nint, double, double, void>)&OnCursorPos;
        Log.Debug("window input: cursor positions hooked");
    }

    public static void Uninstall()
    {
        if (slot != null)
        {
            *slot = original;
            slot = null;
        }

        Points.Clear();
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void OnCursorPos(nint window, double x, double y)
    {
        ((delegate* unmanaged[Cdecl]<nint, double, double, void>)original)(window, x, y);

        // raylib's own callback has just taken the position, with its scaling, as GetMousePosition reports it.
        if (Points.Count >= MaxPoints)
        {
            Points.RemoveAt(0);
        }

        Points.Add(Raylib.GetMousePosition());
    }
}
