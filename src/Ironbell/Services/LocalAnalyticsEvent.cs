using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using Ironbell.Platform;

namespace Ironbell;

/// <summary>One event as the local analytics sink records it, and its line in the events file.</summary>
public sealed record LocalAnalyticsEvent(DateTime Time, string Name, IReadOnlyList<AnalyticsParameter> Parameters)
{
    // Item names may carry any letters; the file is read by people and tools, not pasted into pages.
    private static readonly JsonWriterOptions Options = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>The event as one JSON object on one line, with a closing newline.</summary>
    public byte[] ToJsonLine()
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, Options))
        {
            json.WriteStartObject();
            json.WriteString("time", Time.ToString("yyyy-MM-ddTHH:mm:ss.fffZ", CultureInfo.InvariantCulture));
            json.WriteString("name", Name);
            json.WriteStartArray("parameters");
            foreach (var parameter in Parameters)
            {
                WriteParameter(json, parameter);
            }
            json.WriteEndArray();
            json.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    private static void WriteParameter(Utf8JsonWriter json, AnalyticsParameter parameter)
    {
        json.WriteStartObject();
        json.WriteString("name", parameter.Name);
        json.WriteString("type", parameter.Type.ToString().ToLowerInvariant());
        switch (parameter.Value)
        {
            case long l:
                json.WriteNumber("value", l);
                break;
            case double d when double.IsFinite(d):
                json.WriteNumber("value", d);
                break;
            case double d:
                // JSON has no NaN or infinity; the type field still says double.
                json.WriteString("value", d.ToString(CultureInfo.InvariantCulture));
                break;
            default:
                json.WriteString("value", (string)parameter.Value);
                break;
        }
        json.WriteEndObject();
    }
}
