using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace StyleDuel.Engine.Raylib;

/// <summary>
/// Turns raylib's mouse and keyboard into engine input: the mouse is the primary pointer, in game-view pixels
/// with y counted from the bottom; keys and typed text pass through; Escape is also the phone's back button.
/// </summary>
internal static class WindowInput
{
    private static readonly (KeyboardKey Raylib, Key Engine)[] s_keys = BuildKeyTable();

    public static void Read(InputState input, ViewMapping map, float pixelsPerUnit)
    {
        Vector2 mouse = GetMousePosition();
        var view = new Vector2((mouse.X - map.X) * pixelsPerUnit, map.ViewHeight - (mouse.Y - map.Y) * pixelsPerUnit);
        // raylib holds the button's state once a frame: the press or release since the last poll goes in after the move.
        input.InjectPointerState(view, IsMouseButtonDown(MouseButton.Left));

        foreach ((KeyboardKey raylibKey, Key key) in s_keys)
        {
            if (IsKeyPressed(raylibKey) || IsKeyPressedRepeat(raylibKey))
            {
                input.InjectKeyDown(key);
            }
            if (IsKeyReleased(raylibKey))
            {
                input.InjectKeyUp(key);
            }
        }
        if (IsKeyPressed(KeyboardKey.Escape))
        {
            input.InjectKeyDown(Key.Back);
        }
        if (IsKeyReleased(KeyboardKey.Escape))
        {
            input.InjectKeyUp(Key.Back);
        }

        for (int codepoint = GetCharPressed(); codepoint != 0; codepoint = GetCharPressed())
        {
            if (codepoint >= ' ' && System.Text.Rune.IsValid(codepoint))
            {
                input.InjectText(char.ConvertFromUtf32(codepoint));
            }
        }
    }

    private static (KeyboardKey, Key)[] BuildKeyTable()
    {
        var table = new List<(KeyboardKey, Key)>();
        for (int i = 0; i < 26; i++)
        {
            table.Add((KeyboardKey.A + i, Key.A + i));
        }
        for (int i = 0; i < 10; i++)
        {
            table.Add((KeyboardKey.Zero + i, Key.Digit0 + i));
        }
        for (int i = 0; i < 12; i++)
        {
            table.Add((KeyboardKey.F1 + i, Key.F1 + i));
        }
        table.AddRange([
            (KeyboardKey.Space, Key.Space), (KeyboardKey.Enter, Key.Enter), (KeyboardKey.KpEnter, Key.Enter),
            (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Backspace, Key.Backspace), (KeyboardKey.Tab, Key.Tab),
            (KeyboardKey.Delete, Key.Delete), (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right),
            (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down), (KeyboardKey.LeftShift, Key.LeftShift),
            (KeyboardKey.RightShift, Key.RightShift), (KeyboardKey.LeftControl, Key.LeftControl),
            (KeyboardKey.RightControl, Key.RightControl), (KeyboardKey.LeftAlt, Key.LeftAlt), (KeyboardKey.RightAlt, Key.RightAlt),
            (KeyboardKey.Grave, Key.BackQuote), (KeyboardKey.Minus, Key.Minus), (KeyboardKey.Equal, Key.Equals),
            (KeyboardKey.Home, Key.Home), (KeyboardKey.End, Key.End), (KeyboardKey.PageUp, Key.PageUp),
            (KeyboardKey.PageDown, Key.PageDown),
        ]);
        return table.ToArray();
    }
}
