using Ironbell.Platform;

namespace Ironbell;

/// <summary>An empty marker component; the shared enumerations live beside it.</summary>
public sealed class AllEnums : Component
{
}
