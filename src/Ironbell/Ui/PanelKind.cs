namespace Ironbell;

/// <summary>
/// How a panel stands on the screen: a main panel fills the right side and slides in from it; a
/// side panel opens in the middle; a modal one does too and dims everything behind it.
/// </summary>
public enum PanelKind
{
    Main,
    Side,
    Modal,
}
