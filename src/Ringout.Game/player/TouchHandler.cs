using System.Numerics;
using Ringout.Engine.Input;
using Ringout.Engine.Scenes;
using Ringout.Engine.Ui;

namespace Ringout.Game.Player;

/// <summary>
/// Turns the pointer into what the player's steering and kick read: whether a drag is under way, whether the
/// pointer was released this frame, and where it is. Button 0 is the pointer where the platform has a mouse,
/// else the first touch; the desktop has a mouse.
/// </summary>
public sealed class TouchHandler : Component
{
    private bool _dragActive;
    private bool _touchUp;
    private Vector3 _touchPosition;
    private EventSystem? _eventSystem;

    public bool dragActive => _dragActive;
    public bool touchUp => _touchUp;
    public Vector3 touchPosition => _touchPosition;

    protected override void Start() => _eventSystem = Scene.FindComponent<EventSystem>();

    protected override void Update()
    {
        if (Pointer.MousePresent) UpdateFromMouse();
        else UpdateFromTouch();
    }

    private void UpdateFromTouch()
    {
        _touchUp = false;
        var touches = Pointer.Touches;
        if (touches.Count == 0)
        {
            _dragActive = false;
            return;
        }
        var touch = touches[0];
        var pointer = new Vector3(touch.Position, 0f);
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                _touchPosition = pointer;
                break;
            case TouchPhase.Moved or TouchPhase.Stationary:
                Follow(pointer);
                break;
            case TouchPhase.Ended:
                _touchUp = true;
                _dragActive = false;
                break;
            case TouchPhase.Cancelled:
                _dragActive = false;
                break;
        }
    }

    private void UpdateFromMouse()
    {
        _touchUp = false;
        var pointer = new Vector3(Pointer.Position, 0f);
        if (Pointer.WentDown)
        {
            _touchPosition = pointer;
            return;
        }
        if (!Pointer.IsHeld)
        {
            _touchUp = Pointer.WentUp;
            _dragActive = false;
            return;
        }
        Follow(pointer);
    }

    /// <summary>A held pointer: the press point stays until the pointer is the threshold away, then the position follows it.</summary>
    private void Follow(Vector3 pointer)
    {
        if (!_dragActive)
        {
            if (Vector3.Distance(_touchPosition, pointer) < DragThreshold) return;
            _dragActive = true;
        }
        _touchPosition = pointer;
    }

    /// <summary>The event system's threshold in whole pixels; a scene without one uses the toolkit's usual 10.</summary>
    private float DragThreshold => _eventSystem?.DragThreshold ?? 10;
}
