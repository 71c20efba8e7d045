using Ironbell.Platform;

namespace Ironbell;

/// <summary>
/// The game's hotkeys: every press of the frame, in order, runs the first action bound to its
/// key and the modifier held that may run now. While something holds the rest of the game back
/// (a question, a window that dims the shop, an advert) only the bindings that may run then do;
/// the rest wait, as the dimmed buttons do. The list is also what the help shows. The files
/// dropped on the window come in with the keys: the first of a frame is handed on.
/// </summary>
public sealed class KeyBindings : Component
{
    private static readonly (string Key, KeyModifier Modifier)[] Modifiers =
    {
        ("LeftControl", KeyModifier.Control), ("RightControl", KeyModifier.Control),
        ("LeftAlt", KeyModifier.Alt), ("RightAlt", KeyModifier.Alt),
        ("LeftShift", KeyModifier.Shift), ("RightShift", KeyModifier.Shift),
    };

    private readonly List<KeyBinding> bindings = new();
    private readonly HashSet<string> heldModifiers = new();

    /// <summary>True while the bindings that do not run over a question, a dimming window or an advert must wait.</summary>
    public Func<bool> blocked = () => false;

    /// <summary>Told of a file dropped on the window.</summary>
    public Action<string> dropped = _ => { };

    public IReadOnlyList<KeyBinding> Bindings => bindings;

    public KeyBinding Bind(string shown, string does, Action? action, params KeyChord[] chords) => Add(new KeyBinding(shown, does, chords, action));

    public KeyBinding Add(KeyBinding binding)
    {
        bindings.Add(binding);
        return binding;
    }

    /// <summary>The binding whose action this is, for the tooltip of a button that does the same.</summary>
    public KeyBinding? Of(string does) => bindings.FirstOrDefault(b => b.Does == does);

    // Each press counts with the modifiers held at its moment, even when they were pressed and
    // let go within the frame: the frame's events are unwound from the held state at its end.
    public override void Update()
    {
        if (Scene.Input.DroppedFiles.Count > 0)
        {
            dropped(Scene.Input.DroppedFiles[0]);
        }
        var events = Scene.Input.KeyEvents;
        if (events.Count == 0)
        {
            return;
        }
        heldModifiers.Clear();
        foreach (var (key, _) in Modifiers)
        {
            if (Scene.Input.GetKey(key))
            {
                heldModifiers.Add(key);
            }
        }
        for (var i = events.Count - 1; i >= 0; i--)
        {
            Follow(events[i].Key, !events[i].Down);
        }
        foreach (var e in events)
        {
            if (!Follow(e.Key, e.Down) && e.Down)
            {
                Press(new KeyChord(e.Key, HeldModifier()));
            }
        }
    }

    /// <summary>Runs what chord is bound to; false when nothing is, or it must wait.</summary>
    public bool Press(KeyChord chord)
    {
        var binding = bindings.FirstOrDefault(b =>
            b.Action is not null && b.Chords.Contains(chord) && b.When?.Invoke() != false && (b.WhileBlocked || !blocked()));
        if (binding is null)
        {
            return false;
        }
        binding.Action!();
        return true;
    }

    // True when key is a modifier, now held (down) or not.
    private bool Follow(string key, bool down)
    {
        if (!Array.Exists(Modifiers, m => m.Key == key))
        {
            return false;
        }
        if (down)
        {
            heldModifiers.Add(key);
        }
        else
        {
            heldModifiers.Remove(key);
        }
        return true;
    }

    private KeyModifier HeldModifier()
    {
        var held = KeyModifier.None;
        foreach (var (key, modifier) in Modifiers)
        {
            if (heldModifiers.Contains(key) && modifier > held)
            {
                held = modifier;
            }
        }
        return held;
    }
}
