namespace Ringout.Engine.Loop;

/// <summary>Advances a loop frame by frame with a fixed frame time and no drawing, for tests and tools.</summary>
public sealed class HeadlessRunner(GameLoop loop, float frameTime = 1f / 60f)
{
    public GameLoop Loop { get; } = loop;
    public float FrameTime { get; } = frameTime;

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) Loop.Frame(FrameTime);
    }

    public void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds / FrameTime - 1e-4f));

    /// <summary>Runs until the condition holds; false if it still fails after <paramref name="maxSeconds"/>.</summary>
    public bool Until(Func<bool> condition, float maxSeconds)
    {
        int limit = (int)MathF.Ceiling(maxSeconds / FrameTime);
        for (int i = 0; i < limit; i++)
        {
            if (condition()) return true;
            Loop.Frame(FrameTime);
        }
        return condition();
    }
}
