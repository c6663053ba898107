/*
 * Turns the current touch into a flat heading, unit length or zero, whenever movingDirection is
 * read, and that same read places, drags along or clears the anchor.
 */
using System.Numerics;
using Ringout.Game.Characters;
using Ringout.Game.Flow;

namespace Ringout.Game.Player;

/// <summary>A floating joystick: the drag's direction from an anchor that trails the finger becomes the heading.</summary>
public sealed class UserCharacterInput : CharacterInput
{
    public static UserCharacterInput? instance { get; private set; }

    public TouchHandler touchHandler = null!;
    public Vector3 joystickAnchor;

    private GameSettings settings = null!;

    protected override void Awake()
    {
        settings = GameSettings.instance;
        instance = this;
    }

    public override Vector3 movingDirection
    {
        get
        {
            if (!touchHandler.dragActive)
            {
                joystickAnchor = Vector3.Zero;
                return Vector3.Zero;
            }
            var touch = touchHandler.touchPosition;
            // An anchor near zero stands for no anchor yet, so the first read of a drag only
            // plants it.
            if (joystickAnchor.LengthSquared() < 0.001f)
            {
                joystickAnchor = touch;
                return Vector3.Zero;
            }
            // Points from finger to anchor: with the anchor at (100, 100) and the finger at (130,
            // 100) the heading is (-1, 0, 0), and a radius of 20 pulls the anchor to (110, 100).
            var offset = joystickAnchor - touch;
            if (offset.LengthSquared() == 0f) return Vector3.Zero;
            var d = Vector3.Normalize(offset);
            if (offset.Length() > settings.inputControllerRadius) joystickAnchor = touch + d * settings.inputControllerRadius;
            return new Vector3(d.X, 0f, d.Y);
        }
    }

    public override void Clear() { }
}
