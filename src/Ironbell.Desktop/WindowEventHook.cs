using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Ironbell.Desktop;

/// <summary>
/// Follows every mouse-button and key event of the window as it arrives. Raylib keeps only the
/// state at the end of each poll, so a tap that presses and releases between two frames (a
/// touchpad tap does) leaves no trace there. Raylib exposes neither GLFW nor its callbacks, so
/// this finds GLFW's table of window callbacks in the window record Raylib hands out, puts its
/// own functions in the mouse-button and key slots and calls Raylib's after each event, so
/// Raylib sees everything it saw before.
/// </summary>
internal static unsafe class WindowEventHook
{
    // GLFW 3.3 and 3.4 keep a window's callbacks as seventeen function pointers in this order:
    // position, size, close, refresh, focus, iconify, maximize, framebuffer size, content scale,
    // mouse button, cursor position, cursor enter, scroll, key, character, character with
    // modifiers, drop. Raylib sets every one of them but close, refresh and character with modifiers
    // (and framebuffer size and content scale only in some set-ups).
    private const int TableSlots = 17;
    private const int MouseButtonSlot = 9;
    private const int KeySlot = 13;
    private static readonly int[] SetByRaylib = { 0, 1, 4, 5, 6, 9, 10, 11, 12, 13, 14, 16 };
    private static readonly int[] LeftEmpty = { 2, 3, 15 };

    // The window record is read only this far: the table sits a few hundred bytes in.
    private const int SearchSlots = 256;

    // Raylib's code lies within a few megabytes of its exported functions.
    private const long CodeReach = 32L << 20;

    private const int Release = 0;
    private const int Press = 1;

    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> raylibMouseButton;
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, int, void> raylibKey;
    private static readonly List<MouseButtonChange> mouseEvents = new();
    private static readonly List<KeyChange> keyEvents = new();

    public readonly record struct MouseButtonChange(int Button, bool Down, Vector2 Position);

    public readonly record struct KeyChange(KeyboardKey Key, bool Down);

    public static bool Installed { get; private set; }

    /// <summary>Puts the hook in place on the open window; false (and Raylib untouched) when the table is not where GLFW keeps it.</summary>
    public static bool Install()
    {
        var window = (nint*)GetWindowHandle();
        if (Installed || window is null || !TryFindRaylibCode(out var code))
        {
            return Installed;
        }
        var table = FindCallbackTable(window, code);
        if (table < 0)
        {
            return false;
        }
        var slots = window + table;
        raylibMouseButton = (delegate* unmanaged[Cdecl]<nint, int, int, int, void>)slots[MouseButtonSlot];
        raylibKey = (delegate* unmanaged[Cdecl]<nint, int, int, int, int, void>)slots[KeySlot];
        slots[MouseButtonSlot] = (nint)(delegate* unmanaged[Cdecl]<nint, int, int, int, void>)&OnMouseButton;
        slots[KeySlot] = (nint)(delegate* unmanaged[Cdecl]<nint, int, int, int, int, void>)&OnKey;
        Installed = true;
        return true;
    }

    /// <summary>Mouse-button events since the last call, oldest first.</summary>
    public static void TakeMouseEvents(List<MouseButtonChange> into)
    {
        into.AddRange(mouseEvents);
        mouseEvents.Clear();
    }

    /// <summary>Key events since the last call, oldest first.</summary>
    public static void TakeKeyEvents(List<KeyChange> into)
    {
        into.AddRange(keyEvents);
        keyEvents.Clear();
    }

    private static bool TryFindRaylibCode(out long address)
    {
        address = 0;
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var library)
            || !NativeLibrary.TryGetExport(library, nameof(InitWindow), out var export))
        {
            return false;
        }
        address = export;
        return true;
    }

    // The one run of seventeen slots with Raylib's functions where Raylib sets them and nothing
    // where it does not; -1 unless exactly one run fits.
    private static int FindCallbackTable(nint* window, long code)
    {
        var found = -1;
        for (var start = 0; start + TableSlots <= SearchSlots; start++)
        {
            if (!FitsTable(window + start, code))
            {
                continue;
            }
            if (found >= 0)
            {
                return -1;
            }
            found = start;
        }
        return found;
    }

    private static bool FitsTable(nint* slots, long code)
    {
        foreach (var i in SetByRaylib)
        {
            if (slots[i] == 0 || Math.Abs(slots[i] - code) > CodeReach)
            {
                return false;
            }
        }
        foreach (var i in LeftEmpty)
        {
            if (slots[i] != 0)
            {
                return false;
            }
        }
        return true;
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void OnMouseButton(nint window, int button, int action, int mods)
    {
        raylibMouseButton(window, button, action, mods);
        if (action is Press or Release)
        {
            // Raylib follows the cursor as its events arrive, so this is where the press happened.
            mouseEvents.Add(new MouseButtonChange(button, action == Press, GetMousePosition()));
        }
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void OnKey(nint window, int key, int scancode, int action, int mods)
    {
        raylibKey(window, key, scancode, action, mods);
        if (key >= 0 && action is Press or Release)
        {
            keyEvents.Add(new KeyChange((KeyboardKey)key, action == Press));
        }
    }
}
