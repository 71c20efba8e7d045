namespace Ironbell;

/// <summary>The head-up display: its place, and each box's left edge, width, caption and colour within it.</summary>
public sealed class HudLayout
{
    public ScreenPlace place = new();
    public HudBox money = new();
    public HudBox earned = new();
    public HudBox fame = new();
    public HudBox rebirth = new();
    public HudBox diamonds = new();
}
