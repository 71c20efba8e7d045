using System.Text.Json.Serialization;

namespace Ironbell;

/// <summary>
/// The serialiser code of the authored data (Content/*.json), generated at build time. Written
/// like the save, except that enumerations are written by name. A new content file adds its
/// record type here.
/// </summary>
[JsonSourceGenerationOptions(
    IncludeFields = true,
    NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    MaxDepth = 32,
    UseStringEnumConverter = true)]
[JsonSerializable(typeof(List<ItemRecord>))]
[JsonSerializable(typeof(List<ShopUpgradeRecord>))]
[JsonSerializable(typeof(List<RelicRecord>))]
[JsonSerializable(typeof(BoostContent))]
[JsonSerializable(typeof(RouteLayout))]
[JsonSerializable(typeof(AwayRecord))]
[JsonSerializable(typeof(ShopLayout))]
[JsonSerializable(typeof(ScreenLayout))]
[JsonSerializable(typeof(List<AchievementRecord>))]
[JsonSerializable(typeof(List<ShopLookRecord>))]
public sealed partial class ContentJson : JsonSerializerContext;
