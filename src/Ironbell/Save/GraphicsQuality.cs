using System.Text.Json.Serialization;

namespace Ironbell;

/// <summary>How much the desktop draws: Low is plain and cheap; High adds shadows and smooth edges.</summary>
[JsonConverter(typeof(JsonStringEnumConverter<GraphicsQuality>))]
public enum GraphicsQuality
{
    Low,
    High,
}
