/*
 * Converts engine colours to Raylib's, clamping float channels to 0..1 so the byte cast cannot
 * wrap.
 */
using Ringout.Engine.Rendering;

namespace Ringout.Desktop;

internal static class Colors
{
    public static Raylib_cs.Color ToRaylib(this Color c) =>
        new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    private static byte Byte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
