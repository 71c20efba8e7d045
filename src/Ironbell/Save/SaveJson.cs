using System.Text.Json.Serialization;

namespace Ironbell;

/// <summary>
/// The serialiser code of the saved game, generated at build time: no reflection, so a trimmed
/// build writes and reads it exactly as a full one. Public fields by name in declaration order,
/// compact; NaN and the infinities as the strings "NaN", "Infinity" and "-Infinity".
/// </summary>
[JsonSourceGenerationOptions(
    IncludeFields = true,
    WriteIndented = false,
    NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    MaxDepth = 32)]
[JsonSerializable(typeof(Save_Data))]
[JsonSerializable(typeof(PlayerSettings))]
public sealed partial class SaveJson : JsonSerializerContext;
