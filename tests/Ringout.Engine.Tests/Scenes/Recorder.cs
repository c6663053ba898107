/*
 * Appends an entry such as "a.Update" for each lifecycle call, with the object's name in front, so
 * recorders given the same list show the order of calls across objects.
 */
using Ringout.Engine.Scenes;

namespace Ringout.Engine.Tests.Scenes;

/// <summary>Writes each lifecycle call it gets into a shared journal.</summary>
public sealed class Recorder : Component
{
    /// <summary>
    /// Starts as a private list; entries made before a test assigns its own stay there.
    /// </summary>
    public List<string> Journal = new();

    protected override void Awake() => Journal.Add($"{Name}.Awake");
    protected override void OnEnable() => Journal.Add($"{Name}.OnEnable");
    protected override void OnDisable() => Journal.Add($"{Name}.OnDisable");
    protected override void Start() => Journal.Add($"{Name}.Start");
    protected override void Update() => Journal.Add($"{Name}.Update");
    protected override void LateUpdate() => Journal.Add($"{Name}.LateUpdate");
    protected override void FixedUpdate() => Journal.Add($"{Name}.FixedUpdate");
    protected override void OnDestroy() => Journal.Add($"{Name}.OnDestroy");
}
