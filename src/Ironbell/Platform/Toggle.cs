/*
 * Holds an on/off state; clicks go through the isOn setter, so they notify listeners just as code
 * does.
 */
namespace Ironbell.Platform;

/// <summary>An on/off switch. Setting a new state notifies; setting the same state does nothing.</summary>
public sealed class Toggle : Widget
{
    private bool state = true;

    public readonly ChangeEvent onValueChanged = new();
    public bool interactable = true;
    public string label = "";

    public bool isOn
    {
        get => state;
        set
        {
            if (state == value)
            {
                return;
            }
            state = value;
            // Invoked after the state is stored, so a listener reading isOn gets the new value.
            onValueChanged.Invoke();
        }
    }

    public void SetIsOnWithoutNotify(bool value) => state = value;

    public bool Click()
    {
        // Only clicks are refused while disabled or hidden; setting isOn from code still works.
        if (!interactable || !Owner.ActiveInHierarchy)
        {
            return false;
        }
        isOn = !isOn;
        return true;
    }
}
