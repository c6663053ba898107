using Ringout.Engine.Loop;

namespace Ringout.Engine.Tweening;

/// <summary>Runs the loop's tweens on game time.</summary>
public sealed class TweenRunner
{
    private readonly GameLoop _loop;

    internal TweenRunner(GameLoop loop) => _loop = loop;

    internal void Advance(float deltaTime) { _ = _loop; }
}
