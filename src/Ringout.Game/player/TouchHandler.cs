using System.Numerics;
using Ringout.Engine.Scenes;
using Ringout.Engine.Ui;

namespace Ringout.Game.Player;

/// <summary>
/// Turns the pointer into what the player's steering and kick read: whether a drag is under way, whether the
/// pointer was released this frame, and where it is. The desktop always reports a mouse, so button 0 is the pointer.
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

    protected override void Update() => UpdateFromMouse();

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
