/*
 * Checks which actions KeyBindings runs for which key chords. The constructor runs anew for each
 * test and binds its keys on a fresh scene, and each action adds its name to ran, so the list
 * shows what ran and in which order. Tests send raw key events and tick the scene, or hand a chord
 * straight to Press.
 */
using Ironbell.Platform;

namespace Ironbell.Tests.Ui;

public class KeyBindingsTests
{
    private readonly Scene scene = new(1);
    private readonly KeyBindings keys;
    private readonly List<string> ran = new();

    public KeyBindingsTests()
    {
        keys = scene.Create("Keys").AddComponent<KeyBindings>();
        keys.Bind("S", "plain", () => ran.Add("S"), new KeyChord("S"));
        keys.Bind("Ctrl+S", "control", () => ran.Add("Ctrl+S"), new KeyChord("S", KeyModifier.Control));
        keys.Bind("Alt+Enter", "alt", () => ran.Add("Alt+Enter"), new KeyChord("Enter", KeyModifier.Alt));
        keys.Add(new KeyBinding("F1", "help", new[] { new KeyChord("F1") }, () => ran.Add("F1"), WhileBlocked: true));
        keys.Bind("Up", "shown only", null, new KeyChord("Up"));
        scene.Tick(0.016f);
    }

    [Fact]
    public void Each_press_counts_with_the_modifiers_held_at_its_moment_even_within_one_frame()
    {
        var input = scene.Input;
        input.PressKey("LeftControl");
        input.PressKey("S");
        input.ReleaseKey("S");
        input.ReleaseKey("LeftControl");
        input.PressKey("S");
        input.ReleaseKey("S");
        input.PressKey("RightAlt");
        input.PressKey("Enter");
        scene.Tick(0.016f);
        // Right Alt was never released, so it still counts a frame later and gives the second
        // "Alt+Enter".
        input.PressKey("Enter");
        scene.Tick(0.016f);

        Assert.Equal(new[] { "Ctrl+S", "S", "Alt+Enter", "Alt+Enter" }, ran);
    }

    [Fact]
    public void A_modifier_let_go_in_the_frame_before_was_not_held_and_plain_enter_does_nothing_here()
    {
        var input = scene.Input;
        input.PressKey("LeftAlt");
        scene.Tick(0.016f);
        // Alt goes up before Enter goes down within the same frame, so Enter arrives bare, and no
        // binding takes it.
        input.ReleaseKey("LeftAlt");
        input.PressKey("Enter");
        scene.Tick(0.016f);

        Assert.Empty(ran);
    }

    [Fact]
    public void While_blocked_only_the_bindings_that_may_run_then_do()
    {
        keys.blocked = () => true;

        Assert.False(keys.Press(new KeyChord("S")));
        Assert.True(keys.Press(new KeyChord("F1")));
        Assert.False(keys.Press(new KeyChord("Up")));
        Assert.Equal(new[] { "F1" }, ran);
    }
}
