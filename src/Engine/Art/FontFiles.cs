using System.Runtime.InteropServices;
using SkiaSharp;

namespace AnimalDiner.Engine.Art;

/// <summary>
/// Opens the font file fontconfig picks for a family as a read stream rather than a mapping. Skia maps a font
/// file whole and the glyph lookups then touch pages all over it: the CJK collections are 20 MB each, and the
/// pages a street's worth of text touches stayed resident (about 5 MB for the three faces). Read through a
/// stream, FreeType keeps only the tables it needs and reads each glyph as it is first drawn.
/// </summary>
internal static partial class FontFiles
{
    private const int FcResultMatch = 0;
    private const int FcMatchPattern = 0;
    private static bool available = OperatingSystem.IsLinux();

    /// <summary>
    /// The typeface for <paramref name="family"/> read from its file, or null when fontconfig cannot be asked
    /// or picks a file of another family (the caller then keeps the font manager's typeface).
    /// </summary>
    public static SKTypeface? OpenStreamed(string family, bool bold)
    {
        if (Match(family, bold) is not { } file || !File.Exists(file.Path))
        {
            return null;
        }

        var stream = new SKFileStream(file.Path);
        if (!stream.IsValid)
        {
            stream.Dispose();
            return null;
        }

        // The typeface owns the stream from here on.
        var face = SKTypeface.FromStream(stream, file.Index);
        if (face != null && face.FamilyName == family)
        {
            return face;
        }

        face?.Dispose();
        return null;
    }

    /// <summary>The file and face index fontconfig matches for the family (bold or regular), if any.</summary>
    public static (string Path, int Index)? Match(string family, bool bold)
    {
        if (!available)
        {
            return null;
        }

        try
        {
            return MatchWithFontconfig(family, bold);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            available = false;
            return null;
        }
    }

    private static (string Path, int Index)? MatchWithFontconfig(string family, bool bold)
    {
        // Fontconfig's own weight scale: 80 regular, 200 bold.
        var pattern = FcNameParse(family.Replace("-", "\\-", StringComparison.Ordinal) + ":weight=" + (bold ? 200 : 80));
        if (pattern == IntPtr.Zero)
        {
            return null;
        }

        var match = IntPtr.Zero;
        try
        {
            if (FcConfigSubstitute(IntPtr.Zero, pattern, FcMatchPattern) == 0)
            {
                return null;
            }

            FcDefaultSubstitute(pattern);
            match = FcFontMatch(IntPtr.Zero, pattern, out var result);
            if (match == IntPtr.Zero || result != FcResultMatch
                || FcPatternGetString(match, "family", 0, out var familyName) != FcResultMatch
                || Marshal.PtrToStringUTF8(familyName) != family
                || FcPatternGetString(match, "file", 0, out var file) != FcResultMatch
                || Marshal.PtrToStringUTF8(file) is not { Length: > 0 } path)
            {
                return null;
            }

            return (path, FcPatternGetInteger(match, "index", 0, out var index) == FcResultMatch ? index : 0);
        }
        finally
        {
            if (match != IntPtr.Zero)
            {
                FcPatternDestroy(match);
            }

            FcPatternDestroy(pattern);
        }
    }

    [LibraryImport("libfontconfig.so.1", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr FcNameParse(string name);

    [LibraryImport("libfontconfig.so.1")]
    private static partial int FcConfigSubstitute(IntPtr config, IntPtr pattern, int kind);

    [LibraryImport("libfontconfig.so.1")]
    private static partial void FcDefaultSubstitute(IntPtr pattern);

    [LibraryImport("libfontconfig.so.1")]
    private static partial IntPtr FcFontMatch(IntPtr config, IntPtr pattern, out int result);

    [LibraryImport("libfontconfig.so.1", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int FcPatternGetString(IntPtr pattern, string name, int n, out IntPtr value);

    [LibraryImport("libfontconfig.so.1", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int FcPatternGetInteger(IntPtr pattern, string name, int n, out int value);

    [LibraryImport("libfontconfig.so.1")]
    private static partial void FcPatternDestroy(IntPtr pattern);
}
