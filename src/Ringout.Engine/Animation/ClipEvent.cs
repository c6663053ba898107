namespace Ringout.Engine.Animation;

/// <summary>A method name called at a time of a clip.</summary>
internal readonly record struct ClipEvent(float Time, string Method);
