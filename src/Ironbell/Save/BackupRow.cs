using Ironbell.Platform;

namespace Ironbell;

/// <summary>The widgets of one row of the backups list, found again on each row made from the template.</summary>
public sealed class BackupRow : Component
{
    public Image back = null!;
    public TextLabel when = null!;
    public TextLabel kind = null!;
    public TextLabel summary = null!;
    public Button restore = null!;
}
