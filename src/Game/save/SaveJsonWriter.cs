using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text;

namespace AnimalDiner.Game.save;

/// <summary>
/// Writes a record as compact JSON in the save layout: keys are the public fields in declaration order,
/// non-ASCII text as itself, enums as integers, floats in shortest round-trip form (".0" on whole values),
/// missing strings, lists and records as null. Written by hand so the bytes never depend on a library's taste.
/// </summary>
internal static class SaveJsonWriter
{
    public static string Write(object? value)
    {
        var sb = new StringBuilder(256);
        WriteValue(sb, value);
        return sb.ToString();
    }

    private static void WriteValue(StringBuilder sb, object? value)
    {
        switch (value)
        {
            case null:
                sb.Append("null");
                break;
            case string s:
                WriteString(sb, s);
                break;
            case bool b:
                sb.Append(b ? "true" : "false");
                break;
            case Enum e:
                sb.Append(Convert.ToInt64(e, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture));
                break;
            case float f:
                WriteFloat(sb, f.ToString("R", CultureInfo.InvariantCulture), float.IsFinite(f));
                break;
            case double d:
                WriteFloat(sb, d.ToString("R", CultureInfo.InvariantCulture), double.IsFinite(d));
                break;
            case int or long or short or byte or uint or ulong or ushort or sbyte:
                sb.Append(Convert.ToString(value, CultureInfo.InvariantCulture));
                break;
            case IEnumerable list:
                sb.Append('[');
                var first = true;
                foreach (var item in list)
                {
                    if (!first)
                    {
                        sb.Append(',');
                    }

                    first = false;
                    WriteValue(sb, item);
                }

                sb.Append(']');
                break;
            default:
                WriteRecord(sb, value);
                break;
        }
    }

    private static void WriteRecord(StringBuilder sb, object record)
    {
        sb.Append('{');
        var first = true;
        foreach (var field in Fields(record.GetType()))
        {
            if (!first)
            {
                sb.Append(',');
            }

            first = false;
            WriteString(sb, field.Name);
            sb.Append(':');
            WriteValue(sb, field.GetValue(record));
        }

        sb.Append('}');
    }

    /// <summary>Public instance fields in the order they are declared.</summary>
    internal static IEnumerable<FieldInfo> Fields(Type type) =>
        type.GetFields(BindingFlags.Public | BindingFlags.Instance).OrderBy(f => f.MetadataToken);

    private static void WriteFloat(StringBuilder sb, string text, bool finite)
    {
        if (!finite)
        {
            // JSON has no NaN or infinity; a broken timer value must not make the whole save unreadable.
            sb.Append("0.0");
            return;
        }

        sb.Append(text);
        if (text.AsSpan().IndexOfAny('.', 'E', 'e') < 0)
        {
            sb.Append(".0");
        }
    }

    private static void WriteString(StringBuilder sb, string s)
    {
        sb.Append('"');
        foreach (var c in s)
        {
            switch (c)
            {
                case '"': sb.Append("\\\""); break;
                case '\\': sb.Append("\\\\"); break;
                case '\n': sb.Append("\\n"); break;
                case '\r': sb.Append("\\r"); break;
                case '\t': sb.Append("\\t"); break;
                case '\b': sb.Append("\\b"); break;
                case '\f': sb.Append("\\f"); break;
                default:
                    if (c < 0x20)
                    {
                        sb.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    }
                    else
                    {
                        sb.Append(c);
                    }

                    break;
            }
        }

        sb.Append('"');
    }
}
