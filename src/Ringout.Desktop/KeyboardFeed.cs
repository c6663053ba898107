using System.Text;
using Raylib_cs;
using Ringout.Engine.Input;

namespace Ringout.Desktop;

/// <summary>Hands the characters typed since the last frame, erase presses (with key repeat) and enter to the engine.</summary>
internal static class KeyboardFeed
{
    public static void Feed(KeyboardInput keyboard)
    {
        var typed = new StringBuilder();
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            if (c <= 0x10FFFF && (c < 0xD800 || c > 0xDFFF)) typed.Append(char.ConvertFromUtf32(c));
        bool erase = Raylib.IsKeyPressed(KeyboardKey.Backspace) || Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace);
        bool enter = Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter);
        keyboard.Feed(typed.ToString(), erase ? 1 : 0, enter);
    }
}
