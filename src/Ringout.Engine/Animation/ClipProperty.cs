namespace Ringout.Engine.Animation;

/// <summary>The local placement value of a part that a clip curve drives.</summary>
internal enum ClipProperty
{
    Position,
    Rotation,
    Scale,
}
