using System.Globalization;
using System.Numerics;

namespace Ringout.Desktop;

/// <summary>
/// Scripted clicks for end-to-end runs, written "frame:x,y;frame:x,y" with frames counted from 1 and positions in
/// pixels from the bottom left. The pointer goes down at its frame and up the frame after, where it stays.
/// </summary>
public sealed class ClickScript
{
    private readonly Dictionary<int, Vector2> _clicks;
    private Vector2 _last;

    private ClickScript(Dictionary<int, Vector2> clicks) => _clicks = clicks;

    public static ClickScript Parse(string script)
    {
        var clicks = new Dictionary<int, Vector2>();
        foreach (var entry in script.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var frameAndPoint = entry.Split(':');
            var point = frameAndPoint.Length == 2 ? frameAndPoint[1].Split(',') : [];
            if (point.Length != 2
                || !int.TryParse(frameAndPoint[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var frame) || frame < 1
                || !float.TryParse(point[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var x)
                || !float.TryParse(point[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var y))
                throw new FormatException($"'{entry}' is not a click of the form frame:x,y (frame from 1).");
            clicks[frame] = new Vector2(x, y);
        }
        return new ClickScript(clicks);
    }

    /// <summary>The pointer for a frame; call once per frame, in order.</summary>
    public (Vector2 Position, bool Held) PointerAt(int frame)
    {
        if (!_clicks.TryGetValue(frame, out var position)) return (_last, false);
        _last = position;
        return (position, true);
    }
}
